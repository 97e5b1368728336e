using System.Reflection;
using System.Reflection.Emit;

namespace Tumblebones.Dev;

/// <summary>One instruction of a compiled method.</summary>
/// <param name="Operand">The text, field or method that it names, the offset that it jumps to, or a variable's number.</param>
public readonly record struct Instruction(int Offset, OpCode Code, object? Operand)
{
    [KeptBetweenRuns]
    private static readonly Dictionary<short, OpCode> Codes =
        typeof(OpCodes).GetFields().Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    /// <summary>The name without its variant: "ldloc" for ldloc.0 and ldloc.s alike.</summary>
    public string Verb => Code.Name!.Split('.')[0];

    /// <summary>The number of the argument or local variable, which the shortest forms carry in their name.</summary>
    public int Variable => Operand as int? ?? Code.Name![^1] - '0';

    public static IEnumerable<Instruction> AllOf(MethodBase method)
    {
        var body = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        using var reader = new BinaryReader(new MemoryStream(body));
        while (reader.BaseStream.Position < body.Length)
        {
            var offset = (int)reader.BaseStream.Position;
            var first = reader.ReadByte();
            var code = Codes[first == OpCodes.Prefix1.Value ? (short)(first << 8 | reader.ReadByte()) : first];
            yield return new Instruction(offset, code, ReadOperand(reader, code, method));
        }
    }

    private static object? ReadOperand(BinaryReader reader, OpCode code, MethodBase method) => code.OperandType switch
    {
        OperandType.InlineNone => null,
        OperandType.InlineString => method.Module.ResolveString(reader.ReadInt32()),
        OperandType.InlineField or OperandType.InlineMethod => method.Module.ResolveMember(
            reader.ReadInt32(),
            method.DeclaringType!.GetGenericArguments(),
            method.IsGenericMethod ? method.GetGenericArguments() : null),
        OperandType.ShortInlineBrTarget => reader.ReadSByte() + (int)reader.BaseStream.Position,
        OperandType.InlineBrTarget => reader.ReadInt32() + (int)reader.BaseStream.Position,
        OperandType.ShortInlineVar or OperandType.ShortInlineI => (int)reader.ReadByte(),
        OperandType.InlineVar => (int)reader.ReadUInt16(),
        OperandType.InlineI8 or OperandType.InlineR => reader.ReadInt64(),
        OperandType.InlineSwitch => reader.ReadBytes(reader.ReadInt32() * sizeof(int)),
        _ => reader.ReadInt32(),
    };
}
