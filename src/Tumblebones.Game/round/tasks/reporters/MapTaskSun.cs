namespace Tumblebones.Game;

/// <summary>Counts each collision with a fallen <see cref="Sun"/>.</summary>
public sealed class MapTaskSun : MapTaskReporter
{
    protected override void OnContactBegin(Contact contact)
    {
        if (contact.Other.Node.TryGet<Sun>() is not null)
        {
            Report();
        }
    }
}
