namespace Kihap.Game;

/// <summary>A layer of the background, with two tiles as its first children. It slides left while the hero walks on the spot.</summary>
/// <param name="pace">Its share of the hero's speed: less for a layer that is further away.</param>
public sealed class Mover(double pace) : GameComponent
{
    private (Node Node, Vec2 Place)[] laidOut = [];
    private double moveSpeed;

    public bool isMove { get; private set; }

    public IEnumerable<Sprite> Tiles => Node.Children.Take(2).Select(tile => tile.Children[0].Get<Sprite>());

    public void Show(string picture)
    {
        foreach (var tile in Tiles)
        {
            tile.SpriteName = picture;
        }
    }

    public void ResetBg()
    {
        isMove = false;
        foreach (var (node, place) in laidOut)
        {
            node.LocalPosition = place;
            node.TryGet<Trigger>()?.Teleported();
        }
    }

    protected override void OnCreate()
    {
        laidOut = [.. Node.Children.Take(2).Append(Node).Select(node => (node, node.LocalPosition))];
        Listen(Channel.Game, Listner);
    }

    protected override void Update(double delta)
    {
        if (isMove)
        {
            Node.LocalPosition -= new Vec2(pace * moveSpeed * delta, 0);
        }
    }

    private void Listner(Node sender, string message)
    {
        switch (message)
        {
            case Message.Move or Message.ChangeMoveSpeed:
                isMove |= message == Message.Move;
                moveSpeed = Core.GetMoveSpeed();
                break;
            case Message.StopMove:
                isMove = false;
                break;
            case Message.ChangeStage:
                ResetBg();
                break;
        }
    }
}
