namespace Kihap.Game;

/// <summary>A piece of interface. Its node is named after the class and holds one child, its layout.</summary>
public abstract class View : GameComponent
{
    /// <summary>The layout's node, which is shown and hidden while the view itself stays enabled.</summary>
    public Node myObj { get; private set; } = null!;

    public bool IsShown => myObj.Active;

    public static T Make<T>()
        where T : View, new() => Make(new T());

    public static T Make<T>(T view)
        where T : View
    {
        Overlay().Named(view.GetType().Name).Add(view);
        view.myObj = view.Node.AddChild(view.Layout()).Node;
        view.OnBuilt();
        return view;
    }

    /// <summary>Builds the nodes, with their fixed texts. It runs before the scene is live, so it reaches no other view.</summary>
    protected abstract IElement Layout();

    protected virtual void OnBuilt() { }
}
