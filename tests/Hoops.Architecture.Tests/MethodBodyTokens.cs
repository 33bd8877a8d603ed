/*
 * Walks a method's instructions in order, keeping the operands that are metadata tokens and
 * stepping over the rest. The operand table gives each opcode's kind, and OperandSize gives the
 * bytes to skip. One wrong size would make the reader take operand bytes for opcodes from there
 * on.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Hoops.Architecture.Tests;

/// <summary>The metadata tokens a method body's instructions carry: the types, fields, methods and signatures its code touches.</summary>
internal static class MethodBodyTokens
{
    /// <summary>
    /// Opcode values are signed shorts, so the mask turns a negative two-byte value into the
    /// positive key built in Of, such as 0xFE01.
    /// </summary>
    private static readonly Dictionary<int, OperandType> Operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(op => op.Value & 0xFFFF, op => op.OperandType);

    public static List<EntityHandle> Of(MethodBodyBlock body)
    {
        var tokens = new List<EntityHandle>();
        var il = body.GetILReader();
        while (il.RemainingBytes > 0)
        {
            int code = il.ReadByte();
            // 0xFE is the prefix of two-byte opcodes.
            if (code == 0xFE) code = 0xFE00 | il.ReadByte();
            switch (Operands[code])
            {
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok
                    or OperandType.InlineType or OperandType.InlineSig:
                    tokens.Add(MetadataTokens.EntityHandle(il.ReadInt32()));
                    break;
                case OperandType.InlineSwitch:
                    // A switch holds a count, then that many four-byte targets: three targets skip
                    // 12 bytes.
                    int targets = il.ReadInt32();
                    il.Offset += 4 * targets;
                    break;
                case var other:
                    il.Offset += OperandSize(other);
                    break;
            }
        }
        return tokens;
    }

    /// <summary>
    /// String operands take the default four: their tokens point to the string heap, not to an
    /// entity.
    /// </summary>
    private static int OperandSize(OperandType type) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        _ => 4,
    };
}
