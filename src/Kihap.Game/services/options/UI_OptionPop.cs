/*
 * Turns a button's key into its action. The sound switches flip a flag in the save, redraw their
 * icons and tell the audio manager; the others open another pop-up. Saving and loading are refused
 * during offline play, and otherwise ask first and reach CloudManager only on a yes.
 */
namespace Kihap.Game;

/// <summary>The sound switches, and the way to attendance, language, the screen lock and the cloud copy.</summary>
public sealed partial class UI_OptionPop : Popup
{
    public override void Open()
    {
        base.Open();
        // The icons are built without a picture, so each opening sets them from the save.
        SetBgmUI();
    }

    public void OpenAction(string nm)
    {
        Play("btn");
        // The offline case must stand before the plain "save" and "load" cases, because the first
        // match wins. An unknown key only plays the click.
        Action? action = nm switch
        {
            "att" => UI.ui_04.OpenAtt,
            "bgm" => OpneBgm,
            "effect" => OpneEff,
            "lng" => UI.ui_04.OpenLng,
            "save" or "load" when Core.isOffline => () => UI.ui_05.OpenConPop(Texts.Common("offnotice")),
            "save" => OpenSave,
            "load" => OpenLoad,
            "lock" => UI.ui_05.OpenLock,
            _ => null,
        };
        action?.Invoke();
    }

    private void OpneBgm()
    {
        // Flipped first, since both the icon and the audio call below read the new value.
        Save.etc.isBgmOn = !Save.etc.isBgmOn;
        SetBgmUI();
        AudioManager.Instance.BgmOnOff(Save.etc.isBgmOn);
    }

    private void OpneEff()
    {
        Save.etc.isEffectOn = !Save.etc.isEffectOn;
        SetBgmUI();
        AudioManager.Instance.EffONOff(Save.etc.isEffectOn);
    }

    private static void OpenSave() =>
        UI.ui_05.OpenYesPop(
            Text("save"), $"{Text("lastsave")}: {ShownTime.Of(Save.etc.lastSave)}\n\n{Text("saveq")}", CloudManager.Instance.SaveDataToSever);

    private static void OpenLoad()
    {
        // Despite its name, lastLoad holds the time from which loading is allowed again: a load at
        // 09:00 stores 21:00, given the cooldown of 12 hours. At exactly 21:00 the question is
        // asked again.
        if (Now < Save.etc.lastLoad)
        {
            UI.ui_05.OpenConPop($"{Texts.Common("notready")}{ShownTime.Of(Save.etc.lastLoad)}");
            return;
        }

        // Only the first two pieces of the text are used, each on its own line; further ones are
        // dropped.
        var question = string.Join('\n', Lib.SplitString(Text("loadq")).Take(2));
        UI.ui_05.OpenYesPop(Text("load"), question, CloudManager.Instance.LoadDataFromServer);
    }

    private void SetBgmUI()
    {
        spr_Bgm.SpriteName = Save.etc.isBgmOn ? "set_music_on" : "set_music_off";
        spr_Eff.SpriteName = Save.etc.isEffectOn ? "set_volume_on" : "set_volume_off";
    }

    private static string Text(string key) => Texts.Get("option", key);
}
