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

    // The writer copies the list under the lock, which takes no longer than copying its references at once.
    private readonly Lock gate = new();
    private readonly XmlElement root;
    private readonly List<byte[]> texts = [];
    private readonly Dictionary<XmlNode, int> places = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<XmlNode> changed = new(ReferenceEqualityComparer.Instance);
    private bool isReordered;

    // One writer at a time uses it, and keeps it for the next write.
    private byte[][] snapshot = [];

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

        // Written out before the lock is taken, so that the writer never waits for a key's serialisation.
        var nodes = new XmlNode[changed.Count];
        changed.CopyTo(nodes);
        var written = new byte[nodes.Length][];
        for (var i = 0; i < nodes.Length; i++)
        {
            written[i] = Serialise(nodes[i]);
        }

        lock (gate)
        {
            for (var i = 0; i < nodes.Length; i++)
            {
                texts[places[nodes[i]]] = written[i];
            }
        }

        changed.Clear();
    }

    /// <summary>The file as the last <see cref="Gather"/> left it; any thread may write it while the document changes.</summary>
    /// <exception cref="IOException">The file would be larger than <paramref name="maxBytes"/>, which is never written.</exception>
    public void WriteTo(Stream stream, long maxBytes)
    {
        int count;
        lock (gate)
        {
            count = texts.Count;
            if (snapshot.Length < count)
            {
                snapshot = new byte[count + (count / 4)][];
            }

            texts.CopyTo(snapshot);
        }

        long length = Head.Length + Tail.Length;
        foreach (var text in snapshot.AsSpan(0, count))
        {
            length += text.Length;
        }

        if (length > maxBytes)
        {
            throw new IOException($"The save would take {length} bytes, more than the {maxBytes} that are read back.");
        }

        stream.Write(Head);
        foreach (var text in snapshot.AsSpan(0, count))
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
        var fresh = new List<byte[]>();
        places.Clear();
        for (var node = root.FirstChild; node != null; node = node.NextSibling)
        {
            places[node] = fresh.Count;
            fresh.Add(Serialise(node));
        }

        lock (gate)
        {
            texts.Clear();
            texts.AddRange(fresh);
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
        else if (node.ParentNode == root && node.NextSibling is null && !places.ContainsKey(node))
        {
            changed.Add(node);
            lock (gate)
            {
                places[node] = texts.Count;
                texts.Add([]);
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
                if (places.ContainsKey(node))
                {
                    changed.Add(node);
                }

                return;
            }

            node = parent;
        }
    }
}
