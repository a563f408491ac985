namespace Glintvolley.Levels;

/// <summary>Finds an enumeration's value by name, in the same way for the level reader and for the schema check.</summary>
static class EnumNames
{
    /// <summary>Ignores letter case. Unlike <c>Enum.TryParse</c> it takes no digits, blanks or lists of names.</summary>
    public static int? Find(Type enumType, string name) =>
        Enum.GetNames(enumType).Contains(name, StringComparer.OrdinalIgnoreCase)
            ? Convert.ToInt32(Enum.Parse(enumType, name, ignoreCase: true))
            : null;
}
