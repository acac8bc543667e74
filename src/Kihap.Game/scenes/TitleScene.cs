namespace Kihap.Game;

// PENDING
public static class TitleScene
{
    public static Node Build()
    {
        var title = new Node().Add<StartManager>();
        return new Node().Holding(
            DataManager.BuildManagers(),
            title,
            Layers.Canvas(
                PushButton(Face.Yellow, () => DataManager.Instance.StartGame(), "Start").Wide(200).Named("StartGame"),
                title.mainConPop = View.Make<UI_MainConPop>()));
    }
}
