namespace Kihap.Engine;

/// <summary>Plays a rig on its node. Stepping only runs the timeline; the pose is worked out when it is drawn.</summary>
public sealed class Skeleton : Visual
{
    private readonly Playhead playhead = new();
    private RigPose? pose;
    private bool hasRunSinceShown;

    /// <param name="loopedAnimation">An animation to start with.</param>
    public Skeleton(string rig, string? loopedAnimation = null)
    {
        Rig = World.Current.Resources.Rigs.Get(rig);
        Skin = Rig.DefaultSkin;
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

    /// <summary>The flash: this colour covers the figure as far as <see cref="FillAlpha"/> says.</summary>
    public Color FillColor { get; set; } = Color.White;

    public double FillAlpha { get; set; }

    /// <summary>Starts an animation afresh, blending briefly from the pose on show. Played once, it holds its last pose.</summary>
    public void Play(string animation, bool loop = false) => playhead.Play(Rig.GetAnimation(animation), loop, blend: hasRunSinceShown);

    public void SetSkin(string name) => Skin = Rig.GetSkin(name);

    protected internal override void Draw(Painter painter)
    {
        pose ??= new RigPose(Rig);
        pose.Solve(Skin, playhead.Now, playhead.Previous, playhead.PreviousWeight);
        var art = World.Resources.Art;
        var flash = FillColor.WithAlpha(FillAlpha);
        for (var i = 0; i < Rig.Slots.Count; i++)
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
}
