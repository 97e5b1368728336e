namespace Tumblebones.Assets;

/// <summary>
/// The one builder behind every "Character/" template: it gives a dressed figure its bodies, joints and components.
/// </summary>
public static class Ragdoll
{
    /// <summary>
    /// The jump gives every part the same impulse, so equal masses keep the pose in one piece. Lighter parts jump further;
    /// heavier ones break more bones.
    /// </summary>
    private const float PartMass = 0.66f;

    /// <summary>Hazards and moves drive the root hardest, so it needs the weight to take the limbs along.</summary>
    private const float RootMass = 1.8f;

    /// <summary>The root lags behind in a jump. Its weight hangs this low so that the lag becomes a forward somersault.</summary>
    private const float RootWeightHeight = -1.5f;

    private const float Gravity = 2;
    private const float AirDrag = 0.02f;
    private const float SpinDrag = 0.1f;
    private const float JointFriction = 1.5f;
    private const float Grip = 0.6f;
    private const float Springiness = 0.6f;

    /// <summary>How far the figure reaches for blasts, and how high it has to be to count as flying.</summary>
    private const float Size = 2;

    private const float ArmRadius = 0.24f;
    private const float LegRadius = 0.28f;

    [ResourceFamily]
    private static IEnumerable<Resource> Characters() =>
        Cast.Roles.Select(role => Resource.Of($"Character/{role.Type}", () => Build(role)));

    private static Node Build(Role role)
    {
        var figure = new Figure(role);
        var root = figure.Root.Tagged(Definition.playerTag).OnLayer(Definition.playerLayer).Child("Centre");
        Weigh(root, RootMass).TriggerCircle(Size).Add<Hinge>(hold => hold.Enabled = false);
        root.Get<Body>().MassShift = (0, RootWeightHeight);
        foreach (var bone in Skeleton.Bones)
        {
            Articulate(figure, bone);
        }

        root["Mesh"].Add<PlayerStateMar>(looks => looks.playerMeshStates = [.. figure.Injuries]);
        root.Add<PlayerPhysics>(physics => (physics.heightOffset, physics.bodyCenter) = (Skeleton.HalfHeight, root["Centre"]))
            .Add<PlayerAppearance>()
            .Add<PlayerGameData>()
            .Add<PlayerAnimation>(animation => animation.physics = root.Get<PlayerPhysics>());
        CharacterSkills.Equip(figure);
        return root;
    }

    private static void Articulate(Figure figure, Bone bone)
    {
        var node = Weigh(figure[bone.Type].Tagged(Definition.playerTag), PartMass);
        Shape(node, bone.Type, figure.Role).Surface(Grip, Springiness);
        if (bone.Parent == BodyType.Other)
        {
            node.Weld(figure.Root);
        }
        else
        {
            node.Limb(figure[bone.Parent], bone.Min, bone.Max, JointFriction);
        }

        node.Child("Fracture", fracture => BrokenBone(fracture.Hidden(), bone.Type))
            .Add<PlayerBodyPatr>(part => (part.type, part.fracture) = (bone.Type, node["Fracture"]))
            .Add<ColliderListener>(listener => listener.box = CoreOf(node.Get<Collider>()));
    }

    /// <summary>Half a radius under the skin: deeper than a part is pressed in by lying, sliding or landing.</summary>
    private static Rect CoreOf(Collider shape) => shape is CapsuleShape limb
        ? Rect.Between(limb.From, limb.To).Grown(limb.Radius / 2)
        : Rect.Around(shape.Offset, Vec2.One * Skeleton.HeadRadius);

    private static Node Weigh(Node node, float mass) => node.Kinematic(mass, Gravity, bullet: true).Dragged(AirDrag, SpinDrag);

    private static Node Shape(Node node, BodyType part, Role role) => part switch
    {
        BodyType.Spine => node.SolidCapsule(Skeleton.Hip * 0.5f, Skeleton.Neck + Vec2.Down * role.TorsoRadius, role.TorsoRadius),
        BodyType.Head => node.SolidCircle(Skeleton.HeadRadius, Skeleton.HeadCentre.X, Skeleton.HeadCentre.Y),
        BodyType.Foot_Left or BodyType.Foot_Right => node.SolidCapsule((-0.1f, -0.12f), (0.5f, -0.12f), 0.2f),
        _ => node.SolidCapsule(Vec2.Zero, Vec2.Down * LengthOf(part), part <= BodyType.Arm_Right_2 ? ArmRadius : LegRadius),
    };

    private static Node BrokenBone(Node node, BodyType part) => part switch
    {
        BodyType.Spine => node.Sprite("characters/bones/ribs", Figure.Front),

        // Drawn at twice the size, because a big head sets this scale outright.
        BodyType.Head => node.Scaled(0.5f).Sprite("characters/bones/skull", Figure.Front),
        BodyType.Foot_Left or BodyType.Foot_Right => node.Sprite("characters/bones/foot", Figure.Front),
        _ => node.At(0, -LengthOf(part) / 2).Scaled(LengthOf(part) * 0.9f).Sprite("characters/bones/limb", Figure.Front),
    };

    private static float LengthOf(BodyType limb) => limb switch
    {
        BodyType.Arm_Left_1 or BodyType.Arm_Right_1 => Skeleton.UpperArm,
        BodyType.Arm_Left_2 or BodyType.Arm_Right_2 => Skeleton.Forearm,
        BodyType.Leg_Left_1 or BodyType.Leg_Right_1 => Skeleton.Thigh,
        _ => Skeleton.Shin,
    };
}
