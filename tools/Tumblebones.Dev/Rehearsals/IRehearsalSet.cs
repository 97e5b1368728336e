namespace Tumblebones.Dev;

/// <summary>The rehearsals of one family of objects. Sets are found by reflection.</summary>
public interface IRehearsalSet
{
    IEnumerable<Rehearsal> Rehearsals();
}
