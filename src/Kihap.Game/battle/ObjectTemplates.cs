/*
 * Registers a factory under each path in the world's templates, so that other code can ask for a
 * battle object by name. Define only stores the factories; a node tree is built when one is
 * called, and each call builds its own. Fighters share a base of skeleton, tag, trigger and
 * Damage, to which Hero and Enemy add their controllers. The drops and the tap effect are particle
 * emissions with components that govern their ground and lifetime.
 */
namespace Kihap.Game;

/// <summary>The objects that are made by path: by the pools, the stage set-up and the buff bar.</summary>
public static class ObjectTemplates
{
    /// <summary>
    /// Longer than the longest particle of the tap, a spark of 0.45 seconds, so the effect can
    /// finish before its node's time is up.
    /// </summary>
    private const double TapSeconds = 0.5;

    /// <summary>Small enough for both to stand behind the hero and under the buff bar.</summary>
    private const double CompanionScale = 0.8;

    /// <summary>
    /// The paths are a contract with the callers: PoolManager and the stage set-up ask for these
    /// strings, so a renamed key must be renamed there too.
    /// </summary>
    public static void Define(World world)
    {
        var templates = world.Templates;
        // Gives club_0 up to club_(TournamentEntries - 1), then the two dark rigs. They differ
        // only in rig name, so one factory shape serves them all.
        foreach (var rig in Enumerable.Range(0, Counts.TournamentEntries).Select(club => $"club_{club}").Concat(["darknor", "darkboss"]))
        {
            templates["obj/" + rig] = () => Enemy(rig);
        }

        // The attack effect is made inside the lambda, so each sundo enemy gets its own. Made
        // outside, one node would be moved from enemy to enemy.
        templates["obj/sundo"] = () => Enemy("sundo", Rigged("sundoatkef").Add<SkeletonCon>().Ordered(Battlefield.DropOrder).Hidden());
        templates["obj/mari"] = Hero;
        templates["obj/hiteff"] = () => Rigged("hiteff").Add<EffSkeleton>().Node;
        templates["font/dmgfont_N"] = DamageNumber;
        templates["obj/foodticket"] = () => Drop(Currency.Ticket);
        templates["obj/goldbadge"] = () => Drop(Currency.Badge);
        templates["obj/darkticket"] = () => Drop(Currency.DarkTicket);
        templates["obj/darkbadge"] = () => Drop(Currency.DarkBadge);
        templates["obj/bookdrop"] = Page;
        templates["obj/touch"] = Tap;
        templates["obj/buffItem"] = () => View.Make<UI_BuffItem>().Node;
        templates["obj/kvready"] = DrawEffects.BuildUp;
        templates["obj/kveff_0"] = DrawEffects.Burst;
    }

    /// <summary>
    /// The rig name serves as both the node's name and the skeleton's, so it must match an existing
    /// rig.
    /// </summary>
    private static Node Rigged(string rig, string? animation = null) => new Node(rig).Add(new Skeleton(rig, animation)).Node;

    /// <param name="reach">From its feet to where its trigger ends. The hero's and an enemy's add up to the striking distance.</param>
    private static Node Fighter(string rig, string tag, double reach)
    {
        // The trigger is twice the reach wide, to cover both sides of the feet. With the hero's
        // 0.75 and an enemy's 0.25, the two meet when the fighters stand 1 apart.
        var node = Rigged(rig);
        node.Tag = tag;
        node.Add(new Trigger { Size = new(2 * reach, 1), Offset = new(0, 0.5) });
        return node.Add<Damage>().Node;
    }

    /// <summary>
    /// Built from the inside out, because the controllers take their parts in the constructor: the
    /// brew goes to the scientist, then dragon, scientist and aura go to PlayerObj. Both companions
    /// and the aura start hidden.
    /// </summary>
    private static Node Hero()
    {
        var brew = Rigged("scientisteff", "idle_0").Hidden();
        var aura = Rigged("aura", "aura").Hidden().Ordered(Battlefield.CompanionOrder);
        var scientist = Rigged("scientist").Holding(brew).Add(new SientistObj(brew));
        var dragon = Rigged("dragon").Add<DragonObj>();
        var hero = Fighter("hero", PlayerObj.Tag, reach: 0.75).Ordered(Battlefield.HeroOrder);
        // The named parts get a drawing order of their own, so the hero's shadow and glow lie
        // behind the fighters while the dragon's fire, below, lies before them.
        hero.Get<Skeleton>().Detach("gloom", "shadow", "aura", "spirit", "dust").Ordered(Battlefield.BehindFightersOrder);
        dragon.Node.Get<Skeleton>().Detach("fire").Ordered(Battlefield.BeforeFightersOrder);
        return hero
            .Holding(
                dragon.FreeAt(-1.27, 0.3).Scaled(CompanionScale).Ordered(Battlefield.CompanionOrder).Hidden(),
                scientist.FreeAt(-0.8, -0.08).Scaled(CompanionScale).Ordered(Battlefield.CompanionOrder).Hidden(),
                aura)
            .Add(new PlayerObj(dragon, scientist, aura)).Node;
    }

    private static Node Enemy(string rig, SkeletonCon? attackEffect = null)
    {
        var node = Fighter(rig, MonObj.Tag, reach: 0.25).Ordered(Battlefield.EnemyOrder);
        node.Get<Skeleton>().Detach("swish").Ordered(Battlefield.BeforeFightersOrder);
        // Only the sundo enemy passes an effect. For the others it is null, and both this line and
        // sunEff are left without one.
        attackEffect?.Node.SetParent(node);
        return node.Add(new MonObj { sunEff = attackEffect }).Node;
    }

    /// <summary>
    /// The same two labels are held as children and handed to DmgFont, which needs them to fill in
    /// the text.
    /// </summary>
    private static Node DamageNumber()
    {
        var amount = Caption(size: 30).Wide(180);
        var heading = Caption(size: 17).Wide(180).FreeAt(0, 0.13);
        return new Node().Holding(heading, amount).Add(new DmgFont(amount, heading)).Node;
    }

    /// <summary>A handful of a currency, tossed up to bounce on the ground.</summary>
    private static Node Drop(string kind)
    {
        var handful = new Emission(kind)
        {
            Count = 3,
            Interval = 0.05,
            Life = (1.6, 1.9),
            Direction = (56, 100),
            Speed = (420, 700),
            Gravity = 2000,
            Scale = 0.66,
            Rotation = (-25, 25),
            Fade = (0, 0.2),
        };
        var node = Effect(handful).Ordered(Battlefield.DropOrder).Node;
        // Both components go on the node that carries the emission, so they must be added after
        // Effect has made it.
        return node.Add<ParticlePlane>().Node.Add<ParticleLife>().Node;
    }

    private static Node Page()
    {
        var rays = new Node().Add(new Sprite { SpriteName = "drop_rays" });
        var page = new Node().Add<Sprite>().Sized(80);
        var glitter = Effect(
            new Emission("tap_spark") { Count = 14, Interval = 0.1, Life = 0.5, Distance = (35, 55), Speed = 70, Growth = 0.3 });
        // One step above the other drops, so a page is not covered by coins. SpinCon gets the rays
        // and the page; the glitter is only held.
        return new Node().Ordered(Battlefield.DropOrder + 1).Holding(rays, page, glitter).Add(new SpinCon(rays.Node, page)).Node;
    }

    private static Node Tap()
    {
        var node = Effect(
            new Emission("tap_ring") { Life = 0.3, Scale = 0.35, Growth = 3, Fade = (0, 0.6) },
            new Emission("tap_spark") { Count = 5, Life = (0.3, 0.45), Distance = 12, Speed = (260, 360), Drag = 6, Growth = 0.4 }).Node;
        // The top layer keeps the tap visible over whatever the player has touched.
        node.Layer = Layers.Top;
        return node.Add(new ParticleLife { tt = TapSeconds }).Node;
    }
}
