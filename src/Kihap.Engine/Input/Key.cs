/*
 * Keys that PlayerInput remembers until EndFrame and passes to the focused field.
 */
namespace Kihap.Engine;

public enum Key
{
    Space,
    Enter,
    Backspace,
}
