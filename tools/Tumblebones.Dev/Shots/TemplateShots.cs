/*
 * Portrays templates and art straight from the library, without using the driver. Shots leaves out
 * the templates under "UI/", gives each of the others a portrait, and has Sheets group the same
 * paths, and then the art's, into contact sheets.
 */
namespace Tumblebones.Dev;

/// <summary>Each template of the world as it is authored, and contact sheets of each folder of templates and of art.</summary>
public sealed class TemplateShots : IShotSet
{
    private const int Columns = 6;
    private const int CellsOnASheet = 24;
    private const int CellWidth = 316;
    private const int CellHeight = 240;

    public IEnumerable<Shot> Shots()
    {
        string[] paths = [.. Library.TemplatePaths.Where(path => !path.StartsWith("UI/", StringComparison.Ordinal))];
        return paths.Select(path => new Shot($"template/{path}", _ => Photography.Portrait(Library.Template(path))))
            .Concat(Sheets("sheet", paths, Library.Template))
            .Concat(Sheets("art", Sprite.Paths, path => new Node(path).Sprite(path)));
    }

    /// <summary>
    /// Groups by the text before the first slash and cuts each group into pages of 24, so a folder
    /// "A" with 50 paths gives A-1 and A-2 in full and A-3 with two cells.
    /// </summary>
    private static IEnumerable<Shot> Sheets(string prefix, IEnumerable<string> paths, Func<string, Node> subject) =>
        from folder in paths.GroupBy(path => path.Split('/')[0])
        from page in folder.Chunk(CellsOnASheet).Index()
        select new Shot($"{prefix}/{folder.Key}-{page.Index + 1}", _ => ContactSheet.Of(
            page.Item.Select(path => (path, Photography.Portrait(subject(path), CellWidth, CellHeight))), Columns));
}
