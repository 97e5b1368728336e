namespace Tumblebones.Assets;

/// <summary>The words that the templates of generators share.</summary>
internal static class GeneratorBuilding
{
    private const int MarkerOrder = 9;

    extension(Node node)
    {
        /// <summary>
        /// The children that a <see cref="PoolingGenerator"/> needs: a container, and a badge with the given art for the editor.
        /// Neither is stretched with the generator.
        /// </summary>
        public Node GeneratorParts(string art, float artScale = 1, float iconY = 0) => node
            .Child("Container", container => container.Add<Unstretched>())
            .Child("Icon", icon => icon
                .At(0, iconY)
                .Add<Unstretched>()
                .Sprite("objects/generator/badge", MarkerOrder)
                .Child("Kind", kind => kind.Scaled(artScale).Sprite(art, MarkerOrder + 1)));

        /// <summary>Ends a template that has its <c>GeneratorParts</c>.</summary>
        public Node AsGenerator<T>(Action<T, Node> setUp, Rect? editorBox = null)
            where T : PoolingGenerator, new() => node.As<T>(
            (generator, root) =>
            {
                (generator.container, generator.icon) = (root["Container"], root["Icon"]);
                setUp(generator, root);
            },
            editorBox);
    }
}
