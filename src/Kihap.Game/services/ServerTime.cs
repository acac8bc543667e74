/*
 * Reads the device's time afresh on each access to Now.
 */
namespace Kihap.Game;

// PENDING
public sealed class ServerTime : Component
{
    public DateTime Now => World.Device.Now;
}
