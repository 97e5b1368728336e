namespace Tumblebones.Assets;

/// <summary>The words that the templates of creatures share.</summary>
internal static class CreatureBuilding
{
    private const string Folder = "objects/creatures/";

    private static readonly Colour FarSide = Colour.Hex("#c4bdd0");

    public static SoundItem Cry(string name) => SoundItem.Varied(Folder + name);

    public static Bite BiteOf(string sound, string effect) =>
        new() { sound = SoundItem.Varied(sound), effect = Library.Template(effect) };

    extension(Node node)
    {
        /// <summary>A child that shows one picture, pivoting at the given place.</summary>
        public Node Piece(string name, string art, float x = 0, float y = 0, int order = 0, Action<Node>? build = null) =>
            node.Child(name, piece => piece.At(x, y).Sprite(Folder + art, order).With(build ?? (_ => { })));

        /// <summary>A near and a far leg in front and behind, for <c>Trot</c> to swing.</summary>
        public Node FourLegs(string art, float hindX, float foreX, float y, float angle = 0)
        {
            foreach (var (name, x) in new[] { ("Hind", hindX), ("Fore", foreX) })
            {
                node.Child($"Far{name}", leg => leg.At(x + 0.25f, y).Turned(angle).Sprite(Folder + art, -2, FarSide));
                node.Child($"Near{name}", leg => leg.At(x, y).Turned(angle).Sprite(Folder + art, 1));
            }

            return node;
        }

        /// <summary>A crossed eye, hidden until the state "Dead" shows it over the painted one.</summary>
        public Node DizzyEye(float x, float y, float scale = 1, string name = "Dizzy") =>
            node.Piece(name, "dizzy-eye", x, y, order: 4, eye => eye.Scaled(scale).Hidden());

        public Node AsDrifter<T>(string effect, string sound, Action<T, Node>? setUp = null)
            where T : DriftingCreature, new() => node.As<T>((creature, root) =>
        {
            (creature.effect, creature.deathSound) = (Library.Template(effect), Cry(sound));
            creature.animator = root.Get<Animator>();
            setUp?.Invoke(creature, root);
        });
    }

    extension(AnimationBuilder clip)
    {
        /// <summary>Swings <c>FourLegs</c> in diagonal pairs.</summary>
        public AnimationBuilder Trot(string parent, float degrees) => clip
            .Swing($"{parent}/NearFore", degrees).Swing($"{parent}/FarHind", degrees)
            .Swing($"{parent}/FarFore", -degrees).Swing($"{parent}/NearHind", -degrees);
    }
}
