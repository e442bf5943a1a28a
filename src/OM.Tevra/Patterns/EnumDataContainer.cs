using System.Globalization;

namespace OM.Tevra.Patterns;

/// <summary>One value for each member of an enumeration.</summary>
public sealed class EnumDataContainer<TValue, TEnum> where TEnum : struct, Enum
{
    public TValue[] content = [];
    public TEnum enumType;

    public int Length => content.Length;

    public TValue this[int i] => content[i];

    /// <summary>Counts the members in ascending order of value, negative ones first.</summary>
    public TEnum GetEnumType(int index) => Enum.GetValues<TEnum>()
        .OrderBy(member => Convert.ToDecimal(member, CultureInfo.InvariantCulture))
        .ElementAt(index);
}
