namespace Tumblebones.Engine;

/// <summary>The states, clips and transitions that all copies of a template share. The first state is the resting one.</summary>
[Shared]
internal sealed class AnimationMachine
{
    public List<AnimationState> States { get; } = [];

    /// <summary>Tried in order.</summary>
    public List<Transition> Transitions { get; } = [];

    /// <summary>States that play while a switch is on. Of several that are on, the last wins.</summary>
    public List<(string Switch, AnimationState State)> Holds { get; } = [];

    /// <summary>Everything that some clip keys.</summary>
    public List<(string Path, Channel Channel)> Slots { get; } = [];

    public HashSet<string> Parameters { get; } = [];

    public AnimationState StateNamed(string name)
    {
        foreach (var state in States)
        {
            if (state.Name == name)
            {
                return state;
            }
        }

        throw new KeyNotFoundException($"No animation state is named \"{name}\".");
    }
}
