/*
 * Turns physics callbacks into short lines such as "hit Floor", which tests compare with an
 * expected list.
 */
namespace Tumblebones.Tests.Bodies;

/// <summary>Writes down the physics callbacks of its node.</summary>
internal sealed class Witness : Component
{
    public List<string> Heard { get; } = [];
    public Contact First { get; private set; }
    public Action<Collider>? OnBegin { get; set; }

    protected override void OnContactBegin(Contact contact)
    {
        // Keeps the contact only if nothing at all was heard before it, overlaps included.
        if (Heard.Count == 0)
        {
            First = contact;
        }

        Hear("hit", contact.Other);
        // Runs after the line is written, so the record stands even if the action destroys nodes.
        OnBegin?.Invoke(contact.Other);
    }

    protected override void OnOverlapBegin(Collider other)
    {
        Hear("enter", other);
        OnBegin?.Invoke(other);
    }

    protected override void OnContactStay(Contact contact) => Hear("touch", contact.Other);
    protected override void OnContactEnd(Contact contact) => Hear("part", contact.Other);
    protected override void OnOverlapEnd(Collider other) => Hear("leave", other);
    protected override void OnJointBroken(Joint joint) => Heard.Add("broken");

    private void Hear(string what, Collider other)
    {
        var line = $"{what} {other.Node.Name}";
        // A lasting contact reports in step after step; consecutive repeats are folded into one
        // line.
        if (what != "touch" || Heard.LastOrDefault() != line)
        {
            Heard.Add(line);
        }
    }
}
