namespace Visoralumen.Engine.UI;

/// <summary>This object became the selected one (an input field gets the keyboard).</summary>
public interface ISelectHandler
{
    void OnSelect();
}
