/*
 * Makes one station for each entry of Places and shows those whose sandbag is bought. Layout
 * creates the stations, OnStart opens the bought ones from the save, and the shop's rows then call
 * SetSandBag after a purchase and ResetSandBag after an upgrade. One index serves both snObjList
 * and Save.SandList, so the order of Places decides where each sandbag stands.
 */
namespace Kihap.Game;

/// <summary>The sandbags on the floor of the club room.</summary>
public sealed class SandbagCon : View
{
    private const double FrontRow = -232;
    private const double BackRow = -116;
    private const double BackRowScale = 0.92;

    // Where each trainee stands, from the room's centre. The room fills from the middle outwards.
    private static readonly Vec2[] Places =
    [
        new(-122, FrontRow), new(58, BackRow), new(52, FrontRow), new(-108, BackRow),
        new(-294, FrontRow), new(224, BackRow), new(226, FrontRow), new(-274, BackRow),
    ];

    public IReadOnlyList<SandbagObj> snObjList { get; private set; } = [];

    public void SetSandBags()
    {
        // The save may hold no more sandbags than the eight Places, or the index below fails.
        foreach (var (i, sandbag) in Save.SandList.Index())
        {
            snObjList[i].myObj.Active = sandbag.isPurchase;
            if (sandbag.isPurchase)
            {
                SetSandBag(i);
            }
        }
    }

    public void SetSandBag(int i) => snObjList[i].Open();

    public void ResetSandBag(int i) => snObjList[i].ResetSand();

    public void AllReset()
    {
        foreach (var sandbag in snObjList)
        {
            sandbag.ResetSand();
        }
    }

    protected override void OnStart() => SetSandBags();

    protected override IElement Layout()
    {
        snObjList = [.. Places.Select(Station)];
        // Only the area gets this sorted copy, back row (-116) before front row (-232). snObjList
        // keeps the order of Places, which its indexes rely on.
        return Area([.. snObjList.OrderByDescending(sandbag => sandbag.Node.LocalPosition.Y)]);
    }

    private static SandbagObj Station(Vec2 place, int number) =>
        Make(new SandbagObj(number)).FreeAt(place.X, place.Y).Scaled(place.Y == BackRow ? BackRowScale : 1);
}
