/*
 * Assembles a character from its role's art. The constructor grows the bones under "Mesh", hangs a
 * "Skin" on each part listed in Pieces, adds injury overlays where art exists and last puts the
 * faces on the head. The place of a part in Pieces sets its drawing order, on which skills and
 * displays also rely. Other code reaches bones through the indexer and skins through SkinOf, and
 * may then add physics or props to them.
 */
namespace Tumblebones.Assets;

/// <summary>A character's dressed skeleton under a root node: skins, injuries and faces, without any physics.</summary>
public sealed class Figure
{
    /// <summary>Figures are drawn from this order up to <see cref="Front"/>, broken bones and skill effects just above.</summary>
    public const int Back = 20;

    /// <summary>
    /// Comes to 20 + 12 * 2 = 44, one above the forearm's injury at 43, the highest order used by
    /// the parts.
    /// </summary>
    public const int Front = Back + Layers * OrdersPerLayer;

    /// <summary>
    /// Has to equal the number of entries in Pieces; with more entries the front parts would reach
    /// past Front.
    /// </summary>
    private const int Layers = 12;
    /// <summary>
    /// One order for the skin and one for what lies on it, the injury or the face.
    /// </summary>
    private const int OrdersPerLayer = 2;

    /// <summary>Each part's art, from the back to the front.</summary>
    private static readonly (BodyType Part, string Piece, bool IsFar)[] Pieces =
    [
        (BodyType.Arm_Left_1, "upper-arm", true),
        (BodyType.Arm_Left_2, "forearm", true),
        (BodyType.Foot_Left, "foot", true),
        (BodyType.Leg_Left_1, "thigh", true),
        (BodyType.Leg_Left_2, "shin", true),
        (BodyType.Spine, "torso", false),
        (BodyType.Foot_Right, "foot", false),
        (BodyType.Leg_Right_1, "thigh", false),
        (BodyType.Leg_Right_2, "shin", false),
        (BodyType.Head, "head", false),
        (BodyType.Arm_Right_1, "upper-arm", false),
        (BodyType.Arm_Right_2, "forearm", false),
    ];

    /// <summary>
    /// Indexed by the number of the BodyType, so Skeleton.Grow has to return the nodes in the
    /// enum's order.
    /// </summary>
    private readonly Node[] bones;
    private readonly List<PlayerMeshState> injuries = [];

    public Figure(Role role)
    {
        Role = role;
        Root = new Node(role.Type.ToString()).Child("Mesh");
        // Must come before the loop, which reaches the bones through the indexer.
        bones = Skeleton.Grow(Root["Mesh"]);
        foreach (var (part, piece, isFar) in Pieces)
        {
            var skin = new Node("Skin").Sprite(role.Art(isFar ? $"{piece}-far" : piece), OrderOf(part)).Add<Skin>();
            this[part].Child(skin);
            AddInjuries(skin, piece, OrderOf(part) + 1);
        }

        // Added after the loop because the head's skin has to exist, and because its injury shares
        // the faces' order of 39, where the later node is drawn on top.
        SkinOf(BodyType.Head).Child("Faces", faces =>
        {
            foreach (var type in Enum.GetValues<ExpressionType>())
            {
                faces.Child(Face(type));
            }
        });
    }

    public Role Role { get; }
    public Node Root { get; }
    public IReadOnlyList<PlayerMeshState> Injuries => injuries;

    /// <summary>Over the head's injuries, as later in the tree.</summary>
    public static int FaceOrder => OrderOf(BodyType.Head) + 1;

    public Node this[BodyType part] => bones[(int)part];

    /// <summary>
    /// The torso is sixth, at index 5, and gets 20 + 2 * 5 = 30. A part missing from Pieces would
    /// have index -1 and get 18, behind the figure.
    /// </summary>
    public static int OrderOf(BodyType part) => Back + OrdersPerLayer * Array.FindIndex(Pieces, piece => piece.Part == part);

    public Node SkinOf(BodyType part) => this[part]["Skin"];

    /// <summary>Bends the joints; the root stays where it is.</summary>
    public void Strike(Pose pose)
    {
        foreach (var bone in Skeleton.Bones)
        {
            // Takes just the joint angles; the pose's Centre and Tilt are left to the caller.
            this[bone.Type].LocalAngle = pose[bone.Type];
        }
    }

    /// <summary>
    /// Art is looked up by the piece without "-far", so the near and the far limb share their
    /// injuries.
    /// </summary>
    private void AddInjuries(Node skin, string piece, int order)
    {
        SpriteMeshState[] looks = [.. Enum.GetValues<State>().Select(state =>
        {
            var art = $"characters/injuries/{piece}-{state.ToString().ToLowerInvariant()}";
            // A state without a file keeps its entry with a null sprite, so the array still has
            // one entry per State.
            return new SpriteMeshState(state, Library.HasFile($"Art/{art}.svg") ? Sprite.Load(art) : null);
        })];
        // A piece with no injury art gets neither overlay nor entry, so Injuries can be shorter
        // than Pieces and must not be indexed by part.
        if (looks.All(look => look.spriteMeshInstances is null))
        {
            return;
        }

        // Starts disabled and without a sprite. As a child of the skin it moves with the limb.
        var overlay = new Node("Injury").Add<SpriteView>(view => (view.order, view.Enabled) = (order, false)).Add<Skin>();
        skin.Child(overlay);
        injuries.Add(new PlayerMeshState { obj = overlay.Get<SpriteView>(), spriteMeshState = looks });
    }

    private Node Face(ExpressionType type)
    {
        var name = type.ToString().ToLowerInvariant();
        // Idea is the one face active at the start. Its soot, like that of the others, is there
        // but fully transparent until its colour is changed.
        return new Node(type.ToString()) { Active = type == ExpressionType.Idea }
            .Sprite(Role.Art($"face-{name}"), FaceOrder)
            .Child("Soot", soot => soot.Sprite($"characters/soot/{name}", FaceOrder, Colour.Clear))
            .Add<PlayerExpressionUnit>((face, node) =>
            {
                face.type = type;
                face.sprites = [node.Get<SpriteView>()];
                face.backSprites = [node["Soot"].Get<SpriteView>()];
            });
    }
}
