namespace Kihap.Game;

/// <summary>One club's place in the tournament, counted from 0.</summary>
public readonly record struct TournamentEntry(int Index)
{
    /// <summary>The fights of a run: five members, then their captain.</summary>
    public const int Targets = 6;

    public string Name => Texts.At("stage", "stagename", Index);

    /// <summary>The number of cleared stages that opens the entry.</summary>
    public int StagesNeeded => Table["locklv"][Index].Int;

    public string Gold => Table["reward"][Index][0].Text;

    public string Scrolls => Table["reward"][Index][1].Text;

    public string CaptainFace => $"bface_{Index}";

    private static Table Table => Tables.Stage["bossbattle"];

    public string FaceOf(int target) => target == Targets - 1 ? CaptainFace : $"mface_{target + (Targets - 1) * Index}";
}
