/*
 * Shows a short ranking on the title screen. OpenRanking sets the title, fills one Line per name,
 * and shows or hides the whole board.
 */
namespace Kihap.Game;

/// <summary>The title's board of the three best players. It stays hidden until there is someone to show.</summary>
public sealed class UI_MainRanking : View
{
    private Label lb_Title = null!;
    private Grid grid = null!;

    /// <summary>
    /// The two lists run in parallel, so stages needs an entry for each name. The number of rows
    /// follows names alone; no limit is set here. An empty list hides the board again.
    /// </summary>
    public void OpenRanking(IReadOnlyList<string> names, IReadOnlyList<int> stages)
    {
        lb_Title.Text = Texts.Get("title", "top");
        myObj.Active = names.Count > 0;
        grid.Fill<Line>(names.Count, (line, place) => line.Open(place, names[place], stages[place]));
    }

    protected override IElement Layout() =>
        Glass(Column(4, lb_Title = Figure(size: 22).Tinted(Theme.Yellow), grid = GridOf<Line>(gap: 0)))
            .Padded((20, 12)).Wide(520).At(Anchor.Bottom, up: 176).Hidden();

    private sealed class Line : View
    {
        private Sprite medal = null!;
        private Label lb_Name = null!;
        private Label lb_Stage = null!;

        /// <summary>
        /// Place counts from zero and picks the medal. The stage is shown as given, after the
        /// ranking's word for it.
        /// </summary>
        public void Open(int place, string name, int stage) =>
            (medal.SpriteName, lb_Name.Text, lb_Stage.Text) =
                (RangkingItem.MedalOf(place), name, $"{Texts.Get("ranking", "stage")} {stage}");

        protected override IElement Layout() => Row(
            12,
            medal = Picture(44),
            lb_Name = Figure(size: 24).Aligned(Anchor.Left),
            lb_Stage = Figure(size: 20).Aligned(Anchor.Right).Tinted(Theme.Mist).Wide(144)).High(48);
    }
}
