using System.Collections.Generic;
using System.Reflection.Metadata;

namespace Knockabout.Tests.Architecture;

/// <summary>The metadata tokens an IL body names (calls, fields, types, tokens of ldtoken).</summary>
internal static class ILTokens
{
    public static List<int> Read(BlobReader il)
    {
        var tokens = new List<int>();
        while (il.RemainingBytes > 0)
        {
            int code = il.ReadByte();
            if (code == 0xFE) code = 0x100 | il.ReadByte();
            switch (OperandOf(code))
            {
                case Operand.Token: tokens.Add(il.ReadInt32()); break;
                case Operand.Switch:
                    // The count first, then that many jump offsets (reading the count moves the offset on).
                    var targets = il.ReadInt32();
                    il.Offset += 4 * targets;
                    break;
                case var size: il.Offset += (int)size; break;
            }
        }
        return tokens;
    }

    // Operand sizes in bytes, with two special kinds.
    private enum Operand { None = 0, One = 1, Two = 2, Four = 4, Eight = 8, Token = -1, Switch = -2 }

    private static Operand OperandOf(int code) => code switch
    {
        // ldarg.s, ldarga.s, starg.s, ldloc.s, ldloca.s, stloc.s, ldc.i4.s, br.s … blt.un.s, leave.s, unaligned.
        0x0E or 0x0F or 0x10 or 0x11 or 0x12 or 0x13 or 0x1F => Operand.One,
        >= 0x2B and <= 0x37 => Operand.One,
        0xDE or 0x112 => Operand.One,
        0x20 or 0x22 or 0x72 => Operand.Four,    // ldc.i4, ldc.r4, ldstr (a string, not a member)
        0x21 or 0x23 => Operand.Eight,           // ldc.i8, ldc.r8
        >= 0x38 and <= 0x44 => Operand.Four,     // br … blt.un
        0xDD => Operand.Four,                    // leave
        0x45 => Operand.Switch,
        0x27 or 0x28 or 0x29 or 0x6F or 0x70 or 0x71 or 0x73 or 0x74 or 0x75 or 0x79
            or 0x7B or 0x7C or 0x7D or 0x7E or 0x7F or 0x80 or 0x81 or 0x8C or 0x8D or 0x8F
            or 0xA3 or 0xA4 or 0xA5 or 0xC2 or 0xC6 or 0xD0 => Operand.Token,
        0x106 or 0x107 or 0x115 or 0x116 or 0x11C => Operand.Token, // ldftn, ldvirtftn, initobj, constrained, sizeof
        0x109 or 0x10A or 0x10B or 0x10C or 0x10D or 0x10E => Operand.Two, // ldarg, ldarga, starg, ldloc, ldloca, stloc
        0x119 => Operand.One,                    // no.
        _ => Operand.None,
    };
}
