/*
 * Style bits combined with OR: Bold | Italic is 3, while Normal sets none.
 */
using System;

namespace Knockabout.Platform.UI;

[Flags]
public enum FontStyles
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    Underline = 4,
}
