namespace Kihap.Game;

/// <summary>One of the five runs of technique cards that share a page, a family of pictures and a kind of book.</summary>
public sealed record CardGroup(string ScreenKey, int First, int Count, string IconPrefix, string FramePrefix, int BookKind)
{
    public static readonly CardGroup Basic = new("basic", First: 0, Count: 10, "bs_", "bsbox_", BookKind: 0);
    public static readonly CardGroup Combo1 = new("combi_1", First: 10, Count: 10, "c2_", "c2box_", BookKind: 1);
    public static readonly CardGroup Combo2 = new("combi_2", First: 20, Count: 10, "c3_", "c3box_", BookKind: 2);
    public static readonly CardGroup Ultimate = new("ulti", First: 30, Count: 6, "ut_", "bsbox_", BookKind: 3);
    public static readonly CardGroup SuperUltimate = new("superulti", First: 36, Count: 6, "sput_", "bsbox_", BookKind: 4);

    public static CardGroup Of(int card) =>
        card < Combo1.First ? Basic
        : card < Combo2.First ? Combo1
        : card < Ultimate.First ? Combo2
        : card < SuperUltimate.First ? Ultimate
        : SuperUltimate;
}
