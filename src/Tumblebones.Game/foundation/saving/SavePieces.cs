using System.Text;
using System.Xml;

namespace Tumblebones.Game;

/// <summary>
/// The save file as the text of each key, kept in step with the document: a change writes out only its own key again, so
/// that a frame never pays for the whole file. Another thread joins the pieces into the file.
/// </summary>
internal sealed class SavePieces
{
    private const string Indent = "  ";

    private static readonly byte[] Head = Encoding.UTF8.GetBytes("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<root>");
    private static readonly byte[] Tail = Encoding.UTF8.GetBytes("\n</root>");

    // As the whole document's writer lays out a key at the first level: each line one level in.
    private static readonly XmlWriterSettings PieceSettings = new()
    {
        Indent = true,
        IndentChars = Indent,
        NewLineChars = "\n" + Indent,
        NewLineHandling = NewLineHandling.Entitize,
        ConformanceLevel = ConformanceLevel.Fragment,
        OmitXmlDeclaration = true,
        Encoding = new UTF8Encoding(false),
    };

    private readonly Lock gate = new();
    private readonly XmlElement root;
    private readonly List<Piece> pieces = [];
    private readonly Dictionary<XmlNode, Piece> byNode = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Piece> changed = [];
    private bool isReordered;

    public SavePieces(XmlDocument document)
    {
        root = document.DocumentElement!;
        Rebuild();
        document.NodeChanged += (_, change) => Note(change.NewParent ?? change.Node);
        document.NodeInserted += (_, change) => Note(change.NewParent, change.Node!);
        document.NodeRemoved += (_, change) => Note(change.OldParent, change.Node!);
    }

    /// <summary>Writes out the keys that changed since the last call. Call it on the thread that changes the document.</summary>
    public void Gather()
    {
        if (isReordered)
        {
            Rebuild();
            return;
        }

        foreach (var piece in changed)
        {
            var text = Serialise(piece.Node);
            lock (gate)
            {
                piece.Text = text;
            }
        }

        changed.Clear();
    }

    /// <summary>The file as the last <see cref="Gather"/> left it; any thread may write it while the document changes.</summary>
    public void WriteTo(Stream stream)
    {
        byte[][] texts;
        lock (gate)
        {
            texts = new byte[pieces.Count][];
            for (var i = 0; i < texts.Length; i++)
            {
                texts[i] = pieces[i].Text;
            }
        }

        stream.Write(Head);
        foreach (var text in texts)
        {
            stream.Write(text);
        }

        stream.Write(Tail);
    }

    private static byte[] Serialise(XmlNode node)
    {
        using var content = new MemoryStream();
        content.Write("\n"u8);
        content.Write(Encoding.UTF8.GetBytes(Indent));
        using (var writer = XmlWriter.Create(content, PieceSettings))
        {
            node.WriteTo(writer);
        }

        return content.ToArray();
    }

    private void Rebuild()
    {
        var fresh = new List<Piece>();
        byNode.Clear();
        for (var node = root.FirstChild; node != null; node = node.NextSibling)
        {
            var piece = new Piece(node, Serialise(node));
            fresh.Add(piece);
            byNode[node] = piece;
        }

        lock (gate)
        {
            pieces.Clear();
            pieces.AddRange(fresh);
        }

        changed.Clear();
        isReordered = false;
    }

    // A key added at the end is the usual change of the list; any other makes the list again at the next gathering.
    private void Note(XmlNode? parent, XmlNode node)
    {
        if (parent != root)
        {
            Note(parent);
        }
        else if (node.ParentNode == root && node.NextSibling is null && !byNode.ContainsKey(node))
        {
            var piece = new Piece(node, []);
            byNode[node] = piece;
            changed.Add(piece);
            lock (gate)
            {
                pieces.Add(piece);
            }
        }
        else
        {
            isReordered = true;
        }
    }

    private void Note(XmlNode? node)
    {
        while (node != null)
        {
            var parent = node is XmlAttribute attribute ? attribute.OwnerElement : node.ParentNode;
            if (parent == root)
            {
                if (byNode.TryGetValue(node, out var piece))
                {
                    changed.Add(piece);
                }

                return;
            }

            node = parent;
        }
    }

    private sealed class Piece(XmlNode node, byte[] text)
    {
        public XmlNode Node { get; } = node;

        public byte[] Text { get; set; } = text;
    }
}
