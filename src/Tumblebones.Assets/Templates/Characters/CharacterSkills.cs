/*
 * Adds the skill component that fits a figure's role and builds the props it refers to. Equip
 * picks a set-up method by type; most of these go through Give, which adds the component to the
 * figure's root, fills in the shared icons and then runs the method's own part. Props that belong
 * to one figure are put under it by Stow and start hidden, while effects such as the fireworks are
 * separate templates, looked up in the Library by the same path constants that register them.
 */
namespace Tumblebones.Assets;

/// <summary>Gives each character its skill, with the props and effects that the move needs.</summary>
public static class CharacterSkills
{
    private const string FireworksPath = "Fx/Fireworks";
    private const string GasPath = "Fx/LeapGas";
    private const string RayPath = "Skill/SuperManRay";

    /// <summary>
    /// Needs a finished figure whose bones already have their bodies: Panda reads a Body from the
    /// head, and Figure itself adds none.
    /// </summary>
    public static void Equip(Figure figure)
    {
        // The roles that fall to the last case get no skill component. OldMan's is added directly
        // and not through Give, so Give's icons are not set on it.
        Action<Figure>? equip = figure.Role.Type switch
        {
            CharacterType.OldMan => oldMan => oldMan.Root.Add<OldManSkill>(),
            CharacterType.VuzuDav => Rocketeer,
            CharacterType.FashionBoy => Dancer,
            CharacterType.Zombie => Zombie,
            CharacterType.SuperMan => Hero,
            CharacterType.PandaMan => Panda,
            CharacterType.Tavelin => Knight,
            CharacterType.Halvex => Robot,
            _ => null,
        };
        equip?.Invoke(figure);
    }

    /// <summary>The knight's straight arm with the drawn sword, hanging from its node.</summary>
    public static Node SwordArm() =>
        new Node("SwordArm").At(Skeleton.Shoulder).Sprite("skills/sword-arm", Figure.OrderOf(BodyType.Arm_Right_2)).Add<Skin>();

    /// <summary>Nests the dancer's chicks in his hair; only the first shows.</summary>
    public static Node[] Chicks(Figure figure) => [.. Enumerable.Range(1, 3).Select(number =>
    {
        // The three sit at one spot, so a component can swap them by switching which is active.
        var chick = new Node($"Chick{number}") { Active = number == 1 }.At(0, 1.9f);
        figure.SkinOf(BodyType.Head).Child(chick.Sprite($"skills/chick-{number}", Figure.FaceOrder).Add<Skin>());
        return chick;
    })];

    private static void Rocketeer(Figure figure) => Give<VuzuDavSkill>(figure, skill =>
    {
        (skill.duration, skill.sound) = (0.9f, new SoundItem("skills/rocket"));
        skill.fx = Library.Template(FireworksPath);
        // The rocket's order is 31: the torso's 30 plus 1, which puts it over the torso and under
        // the near foot at 32. The flame, at 19, is behind the whole figure.
        skill.bomb = Stow(figure.Root, new Node("Rocket").At(-1, 0.3f)
            .Sprite("skills/rocket", Figure.OrderOf(BodyType.Spine) + 1)
            .Child("Exhaust", exhaust => Flicker(exhaust.At(0, -1.55f), "skills/flame", Figure.Back - 1))
            .Child("Smoke", smoke => smoke.At(0, -3).Turned(180).Smoke(1.2f, FxColours.Steam, rate: 50).Fizz(2)));
    });

    private static void Dancer(Figure figure) => Give<FashionBoySkill>(figure, skill =>
    {
        // Called for the nodes that it nests; the array it returns matters where a component is to
        // swap them.
        Chicks(figure);
        (skill.duration, skill.velocity, skill.sound) = (0.9f, 45, new SoundItem("skills/boogie"));
        // Flicker animates an inner "Picture" node, so the scale and place set here on the outer
        // node are not overwritten by the clip.
        skill.fx1 = Stow(
            figure.Root, Flicker(new Node("Rainbow").At(0, 0.25f).Scaled(1.3f, 0.9f), "skills/rainbow", Figure.Back - 1));
        skill.fx2 = Stow(figure.Root, new Node("Notes").At(-1, 0)
            .Stream("skills/note", rate: 24, size: 1.6f, speed: 6, life: 0.7f, FxColours.Party, p => p.spread = 360));
    });

    private static void Robot(Figure figure) => Give<HalvexSkill>(figure, skill =>
    {
        (skill.duration, skill.velocity, skill.sound) = (0.7f, 50, new SoundItem("skills/recoil"));
        skill.fx = Stow(figure.Root, Flicker(new Node("Blast").At(0.85f, 0.52f), "skills/blast", Figure.Front)
            .Fizz(2.5f, FxColours.Water));
    });

    private static void Zombie(Figure figure) => Give<ZombieSkill>(figure, skill =>
        (skill.effectTemplate, skill.sound) = (Library.Template(GasPath), new SoundItem("skills/leap")));

    private static void Hero(Figure figure) => Give<SuperManSkill>(figure, skill =>
    {
        // The muzzle must be a child before the next statement looks it up by name.
        figure.Root.Child("Muzzle", muzzle => muzzle.At(1.6f, 0.55f));
        (skill.launchPos, skill.sound) = (figure.Root["Muzzle"], new SoundItem("skills/ray"));
        // Works because Ray puts a SuperManRay on the template's own root.
        skill.rayTemplate = Library.Template(RayPath).Get<SuperManRay>();
    });

    private static void Panda(Figure figure) => Give<PandaManSkill>(figure, skill =>
    {
        // Add gives back the head's node, so the two lookups below read the body and the new area
        // from the same bone.
        var head = figure[BodyType.Head].Add<CollisionArea>();
        (skill.duration, skill.gravityScale) = (1.4f, 80);
        (skill.sound, skill.landSound) = (new SoundItem("skills/swell"), new SoundItem("skills/thud"));
        (skill.head, skill.headCollider) = (head.Get<Body>(), head.Get<CollisionArea>());
        skill.face = figure.SkinOf(BodyType.Head);
        // Figure's constructor makes "Faces" under the head's skin. The puffed face is stowed
        // beside it at the same drawing order, so the skill can show one in place of the other.
        skill.expression = skill.face["Faces"];
        skill.skill = Stow(skill.face, new Node("Puffed").Sprite("skills/panda-face", Figure.FaceOrder).Add<Skin>());
        // The effects hang from the head's bone and not from its skin, so they keep their size if
        // the skin alone is scaled.
        skill.enlargeFx = Stow(head, new Node("Enlarge").Ring(2.5f, FxColours.Heat).Twinkles(3).Brief());
        skill.narrowFx = Stow(head, new Node("Narrow").Puffs(1.6f).Brief());
        skill.landFx = Stow(head, new Node("Land").Puffs(1.5f, FxColours.Dust).Stars(2.4f).Brief());
    });

    private static void Knight(Figure figure) => Give<TavelinSkill>(figure, skill =>
    {
        (skill.force, skill.rotateTime, skill.angleRange) = (18, 0.4f, new MinMaxRange(-75, 100));
        (skill.swingSound, skill.strikeSound) = (new SoundItem("skills/swish"), new SoundItem("skills/clang"));
        skill.jointArmSprite = [figure.SkinOf(BodyType.Arm_Right_1), figure.SkinOf(BodyType.Arm_Right_2)];
        // The sword's node is 1.7 down the arm, so its capsule runs from 2.1 to 5 below the
        // shoulder, before the radius of 0.28 is added. The trail starts at 4.4, near the blade's
        // end.
        skill.skillArmBone = Stow(figure[BodyType.Spine], SwordArm().OnLayer(Definition.playerLayer)
            .Child("Sword", sword => sword.At(0, -1.7f).SolidCapsule((0, -0.4f), (0, -3.3f), 0.28f).Add<CollisionArea>())
            .Child("Tip", tip => tip.At(0, -4.4f).Trail(Colour.White.WithAlpha(0.7f), 1.6f, 0.15f, Figure.Back - 1)));
        // Read through the arm that Stow returned, so it has to follow the assignment above.
        skill.broadsword = skill.skillArmBone["Sword"].Get<CollisionArea>();
        skill.explodeFx = Stow(figure.Root, new Node("Strike").Puffs(2, FxColours.Dust).Sparks(4).Flash(1.8f).Brief());
    });

    [Template(RayPath)]
    private static Node Ray() => new Node("Ray")
        .Child("Duck", duck => duck.Scaled(1.4f).Sprite("skills/ray", Figure.Front))
        .RisingBubbles(0.6f, rate: 25)
        .Dynamic(0.05f).SolidCircle(0.5f)
        .Add<SuperManRay>((ray, root) =>
        {
            // Dynamic has added the body by now. Without gravity or rotation the ray keeps its
            // line. Bullet asks for continuous collision, as a speed of 45 covers 0.9 in a
            // fiftieth of a second, close to the circle's width of 1, and thin walls could be
            // skipped.
            var body = root.Get<Body>();
            (body.GravityScale, body.FreezeRotation, body.Bullet) = (0, true, true);
            (ray.speed, ray.duration, ray.reboundSound) = (45, 4, new SoundItem("skills/squeak", 0.8f, 0.9f, 1.2f));
            ray.hitFx = Library.Template("Fx/Bubbles");
            // Stowed under the ray itself, whereas the hit effect is a template that can be placed
            // on its own.
            ray.explodeFx = Stow(root, new Node("Explosion").Explosion(2.5f).Bubbles(3).Brief());
        });

    [Template(FireworksPath)]
    private static Node Fireworks() => new Node("Fireworks").Explosion(2.6f).Twinkles(5, FxColours.Party, count: 18).Brief();

    [Template(GasPath)]
    private static Node Gas() =>
        new Node("Gas").Puffs(2, FxColours.Of("#9ed27a", "#c5ec8f", "#6fb65a"), life: 0.9f).Ring(2).Brief();

    /// <summary>A picture that trembles as a flame does.</summary>
    private static Node Flicker(Node node, string art, int order) => node
        .Child("Picture", picture => picture.Sprite(art, order))
        .Animate(flame => flame.Loop("Burn", 0.12f).Squash("Picture", 1, 1.25f, 1));

    /// <summary>
    /// The icons come from the role's own art, so each role whose skill is set up here needs
    /// "skill" and "candy" pictures. They are set before setUp runs, which could therefore replace
    /// them.
    /// </summary>
    private static void Give<T>(Figure figure, Action<T> setUp) where T : PlayerSkillBase, new() => figure.Root.Add<T>(skill =>
    {
        (skill.skillIcon, skill.candyIcon) = (Sprite.Load(figure.Role.Art("skill")), Sprite.Load(figure.Role.Art("candy")));
        setUp(skill);
    });

    /// <summary>Puts a prop, hidden, under a holder and gives the prop.</summary>
    private static Node Stow(Node holder, Node prop)
    {
        holder.Child(prop.Hidden());
        return prop;
    }
}
