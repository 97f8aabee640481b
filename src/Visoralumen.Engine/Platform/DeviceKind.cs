/*
 * Classifies the machine for DeviceInfo.Kind, which always reports Desktop.
 */
namespace Visoralumen.Engine.Platform;

public enum DeviceKind
{
    Unknown,
    Handheld,
    Console,
    Desktop,
}
