/*
 * Builds, hands out and clears pools in the shared poolDicList, where a hidden node counts as
 * free. Both GiveObj forms rely on TakeOrAddBatch, which reuses a free node or else grows the pool
 * by copying its first one, so the named pool must exist and must not be empty.
 */
namespace Kihap.Game;

// Ways to build, hand out and clear that the game has no use for at present.
public sealed partial class PoolManager
{
    private const int Batch = 10;

    public Node uiPoolPapa { get; } = new("interface pool");

    /// <summary>
    /// Add throws if the name is taken, whereas MakePoolDic clears the old pool first.
    /// </summary>
    public void MakePoolDicUI(string path, string name, int number) => poolDicList.Add(name, MakePool_ReturnList(path, uiPoolPapa, number));

    public Node GiveObj(string name, Node papa)
    {
        var node = TakeOrAddBatch(poolDicList[name], papa);
        node.SetParent(papa);
        node.Active = true;
        return node;
    }

    public Node GiveObj(string name, Vec2 pos)
    {
        var node = TakeOrAddBatch(poolDicList[name], poolPapa);
        node.Position = pos;
        node.Active = true;
        return node;
    }

    /// <summary>Destroys a pool's objects, also those in use.</summary>
    public void ClearPool_2(string name)
    {
        poolDicList.Remove(name, out var pool);
        pool?.ForEach(node => node.Destroy());
    }

    public void ClearAll() => poolDicList.Keys.ToList().ForEach(ClearPool_2);

    private Node TakeOrAddBatch(List<Node> pool, Node parent)
    {
        if (TakeFree(pool) is { } free)
        {
            return free;
        }

        var stem = Lib.SplitString(pool[0].Name)[0];
        for (var i = 0; i < Batch; i++)
        {
            var copy = pool[0].Copy().Named($"{stem}_{pool.Count}").Scaled(1).Hidden();
            copy.LocalPosition = Vec2.Zero;
            pool.Add(parent.AddChild(copy));
        }

        // The last copy is handed out; the other nine stay hidden, free for later calls.
        return pool[^1];
    }
}
