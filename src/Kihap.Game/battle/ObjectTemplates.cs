namespace Kihap.Game;

// PENDING
public static class ObjectTemplates
{
    public static void Define(World world)
    {
        string[] names = ["hiteff", "darknor", "darkboss", "sundo", "touch", "kvready", "kveff_0", "darkbadge", "darkticket", "goldbadge", "foodticket", "bookdrop"];
        foreach (var name in names.Concat(Enumerable.Range(0, 30).Select(i => $"club_{i}")))
        {
            world.Templates["obj/" + name] = () => new Node();
        }

        world.Templates["font/dmgfont_N"] = () => new Node();
    }
}
