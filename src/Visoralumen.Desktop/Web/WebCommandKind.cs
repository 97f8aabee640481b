/*
 * Tags each WebCommand with the kind of request the page's task should carry out.
 */
namespace Visoralumen.Desktop.Web;

internal enum WebCommandKind
{
    Load,
    Resize,
    Settings,
    ClearCache,
    Move,
    Down,
    Up,
    Scroll,
    Text,
    Key,
}
