/*
 * Shows an empty area, reports itself inactive, and ignores opening and disabling.
 */
namespace Kihap.Game;

// PENDING
public sealed class DelObj : View
{
    public bool isActive => false;
    public void Open() { }
    public void OnDisableMe() { }
    protected override IElement Layout() => Area();
}
