namespace Kihap.Game;

/// <summary>Named pools of ready-made objects. Nothing is handed back: an object that is not shown is free.</summary>
public sealed partial class PoolManager : SingleTon<PoolManager>
{
    public const string Enemies = "mon";

    private const int EnemiesReady = 3;
    private const int TournamentEnemiesReady = 2;

    private static readonly (string Key, string Path, int Count)[] StandingPools =
    [
        ("dmgfont", "font/dmgfont_N", 20),
        ("hiteff", "obj/hiteff", 20),
        ("darknor", "obj/darknor", 3),
        ("darkboss", "obj/darkboss", 1),
        ("sundo", "obj/sundo", 1),
        ("touch", "obj/touch", 50),
        ("kvready", "obj/kvready", 10),
        ("kveff_0", "obj/kveff_0", 1),
        (Currency.DarkBadge, "obj/darkbadge", 2),
        (Currency.DarkTicket, "obj/darkticket", 2),
        (Currency.Badge, "obj/goldbadge", 2),
        (Currency.Ticket, "obj/foodticket", 2),
        ("bookdrop", "obj/bookdrop", 1),
    ];

    public Dictionary<string, List<Node>> poolDicList { get; } = [];
    public Node poolPapa { get; } = new("pool");

    public void StartPool()
    {
        MakeMonPool(Save.stageData.challStage / Counts.StagesPerChapter);
        foreach (var (key, path, count) in StandingPools)
        {
            MakePoolDic(path, key, count);
        }
    }

    public void MakeMonPool(int number) => MakePoolDic($"obj/club_{number}", Enemies, EnemiesReady);

    /// <summary>Hands out an enemy of a tournament entry, whose pool is built on first use.</summary>
    public Node MakeBossPool(int num)
    {
        var key = $"club_{num}";
        if (!poolDicList.ContainsKey(key))
        {
            MakePoolDic("obj/" + key, key, TournamentEnemiesReady);
        }

        return GiveObj(key);
    }

    public void MakePoolDic(string path, string name, int number)
    {
        ClearPool(name);
        poolDicList.Add(name, MakePool_ReturnList(path, poolPapa, number));
    }

    public List<Node> MakePool_ReturnList(string path, Node papa, int size) =>
    [
        .. Enumerable.Range(0, size)
            .Select(i => papa.AddChild(Node.Build(World.Template(path)).Named($"{Path.GetFileName(path)}_{i}").Hidden())),
    ];

    /// <summary>Shows the first free object, or a new one. The caller places it.</summary>
    public Node GiveObj(string name)
    {
        var pool = poolDicList[name];
        var node = TakeFree(pool);
        if (node is null)
        {
            node = poolPapa.AddChild(pool[0].Copy());
            node.Position = pool[0].Position;
            pool.Add(node);
        }

        node.Active = true;
        return node;
    }

    /// <summary>Forgets a pool. Its objects are destroyed as soon as they are out of use.</summary>
    public void ClearPool(string name)
    {
        poolDicList.Remove(name, out var pool);
        foreach (var node in pool ?? [])
        {
            if (node.ActiveInHierarchy)
            {
                node.Add<Retired>();
            }
            else
            {
                node.Destroy();
            }
        }
    }

    protected override void OnCreate()
    {
        Node.KeepAcrossScenes();
        Node.Holding(poolPapa, uiPoolPapa);
    }

    private Node? TakeFree(List<Node> pool)
    {
        var index = pool.FindIndex(static node => !node.ActiveInHierarchy);
        if (index < 0)
        {
            return null;
        }

        // An object that was moved into a scene has died with it.
        if (pool[index].IsDestroyed)
        {
            pool[index] = poolPapa.AddChild(pool[index].Copy().Hidden());
        }

        pool[index].Scale = Vec2.One;
        pool[index].LocalPosition = Vec2.Zero;
        return pool[index];
    }

    private sealed class Retired : Component
    {
        protected override void OnDisable() => Node.Destroy();
    }
}
