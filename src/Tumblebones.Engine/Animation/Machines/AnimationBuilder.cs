namespace Tumblebones.Engine;

/// <summary>
/// Writes an animation state machine (see docs/animation.md). <see cref="Loop"/> and <see cref="Once"/> begin a state, and the
/// words that follow belong to it. The words for keys are in <see cref="ClipBuilding"/>.
/// </summary>
public sealed class AnimationBuilder
{
    private readonly AnimationMachine machine = new();
    private readonly Dictionary<string, Flipbook> flipbooks = [];

    internal AnimationBuilder(Node root) => Root = root;

    internal Node Root { get; }

    internal bool IsUnscaled { get; private set; }

    private AnimationState State => machine.States.Count > 0
        ? machine.States[^1]
        : throw new InvalidOperationException("Begin a state with Loop or Once first.");

    public AnimationBuilder Loop(string name, float seconds = 1) => Begin(new AnimationState(name, seconds, loops: true));

    /// <summary>A state that plays once and stays at its end, unless <see cref="Then"/> leads on.</summary>
    public AnimationBuilder Once(string name, float seconds = 1) => Begin(new AnimationState(name, seconds, loops: false));

    /// <summary>The state plays while the switch is on; the first state plays when no switch is.</summary>
    public AnimationBuilder While(string parameter)
    {
        machine.Holds.Add((parameter, State));
        return Accepts(parameter);
    }

    /// <summary>The trigger starts this state, from the named states or from any.</summary>
    public AnimationBuilder On(string trigger, params string[] from) => Link(new Transition(from, State.Name, [], trigger));

    /// <summary>This state starts when the parameter has the value, from the named states or from any other.</summary>
    public AnimationBuilder When(string parameter, int value, params string[] from) =>
        Link(new Transition(from, State.Name, [(parameter, value)]));

    public AnimationBuilder When(string parameter, bool value, params string[] from) => When(parameter, value ? 1 : 0, from);

    /// <summary>This state starts when all the conditions hold; a switch is 1 or 0.</summary>
    public AnimationBuilder When((string Parameter, int Value)[] conditions, params string[] from) =>
        Link(new Transition(from, State.Name, conditions));

    /// <summary>Where this state leads once it has played through, if the conditions hold. It may lead to itself.</summary>
    public AnimationBuilder Then(string next, params (string Parameter, int Value)[] conditions) =>
        Link(new Transition([State.Name], next, conditions, WaitsForEnd: true));

    /// <summary>
    /// How long this state takes over the pose from the one before: by default 0.1 s for a loop, otherwise at once.
    /// </summary>
    public AnimationBuilder Blend(float seconds)
    {
        State.BlendSeconds = seconds;
        return this;
    }

    /// <summary>At a time in 0 to 1, calls the nearest <typeparamref name="T"/> on the animated node or above it.</summary>
    public AnimationBuilder Event<T>(float time, Action<T> call) where T : class
    {
        var place = State.Events.FindLastIndex(other => other.Time <= time) + 1;
        State.Events.Insert(place, (time, node => call(
            node.FindAbove<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is above \"{node.Path}\"."))));
        return this;
    }

    /// <summary>Parameters that the code sets but no state depends on. Setting an unknown one is a fault.</summary>
    public AnimationBuilder Accepts(params IEnumerable<string> parameters)
    {
        machine.Parameters.UnionWith(parameters);
        return this;
    }

    /// <summary>The whole machine runs in real time.</summary>
    public AnimationBuilder Unscaled()
    {
        IsUnscaled = true;
        return this;
    }

    internal AnimationBuilder Key(string path, Channel channel, Curve curve)
    {
        AnimatedPose.Locate(Root, path);
        if (!machine.Slots.Contains((path, channel)))
        {
            machine.Slots.Add((path, channel));
        }

        State.Curves[machine.Slots.IndexOf((path, channel))] = curve;
        return this;
    }

    internal Flipbook FlipbookOf(string path) =>
        flipbooks.GetValueOrDefault(path) ?? (flipbooks[path] = new Flipbook(AnimatedPose.Locate(Root, path).Picture));

    internal AnimationMachine Finish()
    {
        _ = State;
        foreach (var name in machine.Transitions.SelectMany(transition => transition.From.Append(transition.To)))
        {
            machine.StateNamed(name);
        }

        return machine;
    }

    private AnimationBuilder Begin(AnimationState state)
    {
        if (state.Seconds <= 0 || machine.States.Exists(other => other.Name == state.Name))
        {
            throw new ArgumentException($"The state \"{state.Name}\" needs a name of its own and a length above 0.");
        }

        machine.States.Add(state);
        return this;
    }

    private AnimationBuilder Link(Transition transition)
    {
        // An order from the code comes before a clip's running out.
        var firstWaiting = machine.Transitions.FindIndex(other => other.WaitsForEnd);
        var place = transition.WaitsForEnd || firstWaiting < 0 ? machine.Transitions.Count : firstWaiting;
        machine.Transitions.Insert(place, transition);
        var parameters = transition.Conditions.Select(condition => condition.Parameter);
        return Accepts(transition.Trigger is { } trigger ? parameters.Append(trigger) : parameters);
    }
}
