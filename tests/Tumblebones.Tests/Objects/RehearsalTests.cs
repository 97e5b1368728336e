/*
 * Plays each entry of Rehearsal.All() as a throw, a restart and a second throw, plain and, where
 * the entry has a mirror, mirrored as well. Runs hands the theory names, and the test looks the
 * rehearsal up again by name. Another test compares the rehearsed templates with the placeable
 * ones, so a placeable object without a rehearsal fails.
 */
namespace Tumblebones.Tests.Objects;

/// <summary>Throws the real figure at every shipped object, restarts, and throws it again.</summary>
public sealed class RehearsalTests : EngineTest
{
    public static TheoryData<string, bool> Runs()
    {
        var runs = new TheoryData<string, bool>();
        foreach (var rehearsal in Rehearsal.All())
        {
            runs.Add(rehearsal.Name, false);
            if (rehearsal.Mirror is not null)
            {
                runs.Add(rehearsal.Name, true);
            }
        }

        return runs;
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void AnObjectKeepsItsPromisesAndARestartPutsItBack(string name, bool isMirrored)
    {
        var rehearsal = Rehearsal.Named(name);
        var range = new TestRange(Driver, rehearsal, isMirrored);
        var subject = range.Subject;
        var (position, isActive, settings) = (subject.Position, subject.Active, SettingsOf(subject));

        range.Throw();
        Assert.Empty(range.PlayOut());
        Driver.Play(0.3f);
        range.Restart();

        var offset = subject.Position - position;
        // Forgives vertical drift of up to twice the sway by pulling the Y offset towards zero:
        // with a sway of 1, an offset of 2.3 shrinks to 0.3 and passes the limit of 0.5.
        offset.Y = Maths.MoveTowards(offset.Y, 0, 2 * rehearsal.Sway);
        Assert.True(offset.Length < 0.5f, $"It was placed at {position} and is back at {subject.Position}.");
        Assert.Equal(isActive, subject.Active);
        Assert.Equal(settings, SettingsOf(subject));
        range.Throw();
        Assert.Empty(range.PlayOut());
    }

    [Fact]
    public void ARestartLeavesNoExhaustOfTheLastTry()
    {
        var range = new TestRange(Driver, Rehearsal.Named("Aircraft"));
        var exhausts = range.Subject.AllBelow<Particles>();
        Driver.Play(2);
        // Without exhaust before the restart, the zero counts after it would prove nothing.
        Assert.Contains(exhausts, exhaust => exhaust.Count > 0);

        GameplayManager.instance.Restart();

        Assert.All(exhausts, exhaust => Assert.Equal(0, exhaust.Count));
    }

    [Fact]
    public void EveryObjectThatTheEditorOffersIsRehearsed() => Assert.Empty(
        PlaceableAttribute.All().Select(mark => mark.Path[PlaceableAttribute.Folder.Length..])
            .Except(Rehearsal.All().Select(r => r.Template)));

    /// <summary>
    /// Leaves transforms out, as the position has its own, looser check. A node without a
    /// SceneObjectBase yields an empty array, which equals itself.
    /// </summary>
    private static object[] SettingsOf(Node node) => node.TryGet<SceneObjectBase>() is { } owner
        ? [.. SceneEditorAttributeItem.AllOf(owner.GetType())
            .Where(item => item.mark is not SceneEditorTransAttribute).Select(item => item.GetValue(owner))]
        : [];
}
