namespace Kihap.Engine;

/// <summary>Plays a rig on its node. Stepping only runs the timeline; the pose is worked out when it is drawn.</summary>
public sealed class Skeleton : Visual
{
    // A fast fight is one flash after another, so some of the figure's own colours always show.
    private const double FullFlashCover = 0.62;

    private readonly Playhead playhead = new();
    private int[] ownSlots;
    private RigPose? pose;
    private bool hasRunSinceShown;

    /// <param name="loopedAnimation">An animation to start with.</param>
    public Skeleton(string rig, string? loopedAnimation = null)
    {
        Rig = World.Current.Resources.Rigs.Get(rig);
        Skin = Rig.DefaultSkin;
        ownSlots = [.. Enumerable.Range(0, Rig.Slots.Count)];
        if (loopedAnimation != null)
        {
            Play(loopedAnimation, loop: true);
        }
    }

    /// <summary>Raised with the name of each event that the animation passes.</summary>
    public event Action<string>? Event;

    public Rig Rig { get; }
    public Skin Skin { get; private set; }

    /// <summary>The name of the animation last played; empty before the first.</summary>
    public string Animation => playhead.Now.Animation?.Name ?? "";

    public double TimeScale
    {
        get => playhead.TimeScale;
        set => playhead.TimeScale = value;
    }

    /// <summary>The flash: this colour washes over the figure as strongly as <see cref="FillAlpha"/> says.</summary>
    public Color FillColor { get; set; } = Color.White;

    public double FillAlpha { get; set; }

    /// <summary>Starts an animation afresh, blending briefly from the pose on show. Played once, it holds its last pose.</summary>
    public void Play(string animation, bool loop = false) => playhead.Play(Rig.GetAnimation(animation), loop, blend: hasRunSinceShown);

    public void SetSkin(string name) => Skin = Rig.GetSkin(name);

    /// <summary>Moves these slots to a child node, whose own order lets other things be drawn between them and the figure.</summary>
    public Node Detach(params string[] slotNames)
    {
        int[] slots = [.. ownSlots.Where(slot => slotNames.Contains(Rig.Slots[slot].Name))];
        if (slots.Length != slotNames.Length)
        {
            throw new AssetException($"The rig \"{Rig.Name}\" lacks one of the slots {string.Join(", ", slotNames)}.");
        }

        ownSlots = [.. ownSlots.Except(slots)];
        return Node.AddChild(new Node()).Add(new DetachedSlots(this, slots)).Node;
    }

    protected internal override void Draw(Painter painter) => Draw(painter, ownSlots, FillColor.WithAlpha(FillAlpha * FullFlashCover));

    protected override void Update(double delta)
    {
        hasRunSinceShown = true;
        // A handler may hide the node, which ends this step even if a pool hands the node out again at once.
        while (hasRunSinceShown && playhead.Advance(ref delta) is { } name)
        {
            Event?.Invoke(name);
        }
    }

    protected override void OnDisable()
    {
        hasRunSinceShown = false;
        FillAlpha = 0;
    }

    private void Draw(Painter painter, int[] slots, Color flash)
    {
        pose ??= new RigPose(Rig);
        pose.Solve(Skin, playhead.Now, playhead.Previous, playhead.PreviousWeight);
        var art = World.Resources.Art;
        foreach (var i in slots)
        {
            if (pose.IsShown(i))
            {
                // Rigs have y down, like their art; the painter has y up.
                var m = pose.Matrix(i);
                var place = new Affine(m.ScaleX, -m.SkewY, -m.SkewX, m.ScaleY, m.TransX, -m.TransY);
                painter.Draw(art.Get(pose.Sprite(i), Skin.Palette), place, Color * Rig.Slots[i].Tint.WithAlpha(pose.Alpha(i)), flash);
            }
        }
    }

    private sealed class DetachedSlots(Skeleton owner, int[] slots) : Visual
    {
        protected internal override void Draw(Painter painter) => owner.Draw(painter, slots, flash: default);
    }
}
