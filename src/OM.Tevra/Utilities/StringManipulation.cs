/*
 * Turns each comma of a text into a dot; null stays null.
 */
using System.Diagnostics.CodeAnalysis;

namespace OM.Tevra.Utilities;

public static class StringManipulation
{
    [return: NotNullIfNotNull(nameof(text))]
    public static string? ReplaceCommaWithDot(string? text) => text?.Replace(',', '.');
}
