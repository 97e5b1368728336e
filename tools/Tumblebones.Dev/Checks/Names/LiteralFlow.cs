using System.Reflection;
using System.Reflection.Emit;

namespace Tumblebones.Dev;

/// <summary>
/// Follows texts through compiled code, from where they are written, through variables, arguments, results and fields, to
/// where they are used. A text that is put together from pieces, or taken out of a collection, is not followed.
/// </summary>
public sealed class LiteralFlow
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>For each place that can hold a text, the places and literals from which it is filled.</summary>
    private readonly Dictionary<object, HashSet<object>> feeders = [];

    public LiteralFlow(IEnumerable<Type> types)
    {
        foreach (var type in types)
        {
            foreach (var method in type.GetMembers(Declared).OfType<MethodBase>())
            {
                Follow(method);
            }
        }
    }

    private enum Role { Argument, Local, Result, Field }

    /// <summary>The literals that can become the method's first argument.</summary>
    public IEnumerable<Literal> Literals(MethodBase user) => Sources(user).OfType<Literal>();

    /// <summary>The fields whose value can become the method's first argument.</summary>
    public IEnumerable<FieldInfo> Fields(MethodBase user) => Sources(user).OfType<Place>()
        .Where(place => place.Role == Role.Field)
        .Select(place => place.Module.ResolveField(place.Token)!);

    // Instructions pop and push so many values as their behaviour's name has parts, such as Popref_pop1.
    private static int Count(StackBehaviour behaviour) =>
        behaviour is StackBehaviour.Pop0 or StackBehaviour.Push0 ? 0 : $"{behaviour}".Split('_').Length;

    private static Place PlaceOf(MemberInfo member, Role role, int number = 0) =>
        new(member.Module, member.MetadataToken, role, number);

    private static object[] Pop(Stack<object[]> stack) => stack.TryPop(out var value) ? value : [];

    private static Stack<object[]> Merged(Stack<object[]> stack, Stack<object[]>? other) =>
        new(stack.Zip(other ?? stack, (one, another) => one.Union(another).ToArray()).Reverse());

    private HashSet<object> Sources(MethodBase user)
    {
        HashSet<object> found = [];
        Stack<object> open = new([PlaceOf(user, Role.Argument, user.IsStatic ? 0 : 1)]);
        while (open.TryPop(out var place))
        {
            foreach (var feeder in feeders.GetValueOrDefault(place, []).Where(found.Add))
            {
                open.Push(feeder);
            }
        }
        return found;
    }

    /// <summary>Goes through the method once, with a stack that holds where each value may have come from.</summary>
    private void Follow(MethodBase method)
    {
        Dictionary<int, Stack<object[]>> atJumpTarget = [];
        Stack<object[]>? stack = [];
        foreach (var step in Instruction.AllOf(method))
        {
            var jumpedIn = atJumpTarget.GetValueOrDefault(step.Offset);
            stack = stack is null ? jumpedIn ?? [] : jumpedIn is null ? stack : Merged(stack, jumpedIn);
            Apply(step, method, stack);
            if (step.Code.FlowControl is FlowControl.Branch or FlowControl.Cond_Branch && step.Operand is int target)
            {
                atJumpTarget[target] = Merged(stack, atJumpTarget.GetValueOrDefault(target));
            }
            if (step.Code.FlowControl is FlowControl.Branch or FlowControl.Return or FlowControl.Throw)
            {
                stack = null;
            }
        }
    }

    private void Apply(Instruction step, MethodBase method, Stack<object[]> stack)
    {
        switch (step.Verb)
        {
            case "ldstr":
                stack.Push([new Literal((string)step.Operand!, method.DeclaringType!)]);
                break;
            case "ldarg" or "ldloc":
                stack.Push([Variable()]);
                break;
            case "starg" or "stloc":
                Feed(Variable(), Pop(stack));
                break;
            case "ret":
                Feed(PlaceOf(method, Role.Result), Pop(stack));
                break;
            case "dup":
                stack.Push(stack.TryPeek(out var top) ? top : []);
                break;
            case "call" or "callvirt" or "newobj":
                Call((MethodBase)step.Operand!, isNew: step.Verb == "newobj", stack);
                break;
            default:
                Other(step, stack);
                break;
        }

        Place Variable() => PlaceOf(method, step.Verb is "ldarg" or "starg" ? Role.Argument : Role.Local, step.Variable);
    }

    private void Call(MethodBase callee, bool isNew, Stack<object[]> stack)
    {
        var last = callee.GetParameters().Length - (callee.IsStatic ? 1 : 0);
        for (var number = last; number >= (isNew ? 1 : 0); number--)
        {
            Feed(PlaceOf(callee, Role.Argument, number), Pop(stack));
        }
        if (isNew || (callee is MethodInfo function && function.ReturnType != typeof(void)))
        {
            stack.Push([PlaceOf(callee, Role.Result)]);
        }
    }

    private void Other(Instruction step, Stack<object[]> stack)
    {
        object[] field = step.Operand is FieldInfo named ? [PlaceOf(named, Role.Field)] : [];
        if (step.Verb is "stfld" or "stsfld")
        {
            Feed(field[0], stack.TryPeek(out var value) ? value : []);
        }
        for (var left = Count(step.Code.StackBehaviourPop); left > 0; left--)
        {
            Pop(stack);
        }
        for (var left = Count(step.Code.StackBehaviourPush); left > 0; left--)
        {
            stack.Push(field);
        }
    }

    private void Feed(object place, object[] sources)
    {
        feeders.TryAdd(place, []);
        feeders[place].UnionWith(sources);
    }

    /// <summary>A text as it stands in the code of a type.</summary>
    public sealed record Literal(string Text, Type Home);

    private sealed record Place(Module Module, int Token, Role Role, int Number);
}
