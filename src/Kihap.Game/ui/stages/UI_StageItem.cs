/*
 * Draws one stage in a state that UI_Stage has worked out, and asks the player before moving
 * there. SetUp runs again each time a page is drawn, so it writes every part that can differ
 * between stages. A press runs GoToStage, and the change itself waits in the action given to the
 * yes-or-no dialog.
 */
namespace Kihap.Game;

/// <summary>A row of stage select: locked, being played, or open to move to.</summary>
public sealed class UI_StageItem : View
{
    private Plate tile = null!;
    private Label lb_Title = null!;
    private Label lb_Stage = null!;
    private Label lb_challbtn = null!;
    private FaceButton btnColl = null!;
    private Node lockObj = null!;
    private int myStage;

    public void SetUp(string title, int stage, bool isOpen, bool isChall)
    {
        myStage = stage;
        lb_Title.Text = title;
        // Counted from zero in the code and from one on screen: stage 0 reads "stage 1".
        lb_Stage.Text = $"stage {stage + 1}";
        lb_challbtn.Text = isOpen ? Texts.Common(isChall ? "challenging" : "challenge") : "";
        lockObj.Active = !isOpen;
        // Locked is tested first, so it decides the colour even for the stage being played. An
        // open stage that is being played turns blue and takes no press; any other open one is
        // yellow and does.
        btnColl.Set(!isOpen ? Face.Grey : isChall ? Face.Blue : Face.Yellow, isOpen && !isChall);
        tile.Outlined(isChall ? OutlineWidth : 0);
    }

    public void GoToStage()
    {
        Play("btn");
        // The action reads myStage when it runs, not when the button is pressed.
        UI.ui_05.OpenYesPop(Texts.Get("stage", "norname"), Texts.Get("stage", "norchange"), () =>
        {
            // The choice goes to the save first, so that ResetStage runs with it in place.
            Save.stageData.Challenge(myStage);
            GameManager.Instance.ma_Stage.ResetStage();
            UI.ui_03.CloseStage();
            Send(Channel.Game, Message.ResetBossGauge);
        });
    }

    protected override IElement Layout() => tile = Tile(Row(
        12,
        Column(0, lb_Title = Heading(size: 22), lb_Stage = Body(size: 18)),
        btnColl = PushButton(Face.Yellow, GoToStage, lb_challbtn = Caption()).Sized(160, 60)
            .Holding(lockObj = Picture(40, "icon_lock").At(Anchor.Centre, up: 3).Node))).Padded((16, 6)).High(72);
}
