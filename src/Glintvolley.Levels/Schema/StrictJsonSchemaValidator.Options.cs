namespace Glintvolley.Levels;

// How strictly the keys of a record are judged.
public static partial class StrictJsonSchemaValidator
{
    public enum SchemaMode { StrictExact = 0, AllowMissingDisallowExtra = 1 }

    /// <summary>The settings of one check. By default every key must be present, and no other.</summary>
    public sealed class Options
    {
        public SchemaMode Mode;
        public bool UseWhitelist;
        public bool CaseSensitiveFieldNames = true;
        public Dictionary<Type, TypeWhitelistRule> Whitelist = [];

        public StringComparer NameComparer => CaseSensitiveFieldNames ? StringComparer.Ordinal : StringComparer.OrdinalIgnoreCase;

        /// <summary>What the content loader asks of a download: keys may be absent, and a gun may carry "hasLock".</summary>
        public static Options ForDownloads()
        {
            var options = new Options { Mode = SchemaMode.AllowMissingDisallowExtra, UseWhitelist = true };
            options.Whitelist[typeof(GunConfig)] =
                TypeWhitelistRule.Make(missingAllowed: ["hasLock"], extraAllowed: ["hasLock"], comparer: options.NameComparer);
            return options;
        }

        public TypeWhitelistRule GetRule(Type recordType) => Whitelist.GetValueOrDefault(recordType) ?? TypeWhitelistRule.None;
    }

    /// <summary>The missing and foreign keys that are tolerated in one record type.</summary>
    public sealed class TypeWhitelistRule
    {
        public bool AllowMissingAnyField;
        public bool AllowExtraAnyField;
        public HashSet<string>? MissingAllowedFields;
        public HashSet<string>? ExtraAllowedFields;

        public static TypeWhitelistRule None => new();

        public static TypeWhitelistRule Make(
            bool allowMissingAny = false,
            bool allowExtraAny = false,
            IEnumerable<string>? missingAllowed = null,
            IEnumerable<string>? extraAllowed = null,
            IEqualityComparer<string>? comparer = null) => new()
            {
                AllowMissingAnyField = allowMissingAny,
                AllowExtraAnyField = allowExtraAny,
                MissingAllowedFields = missingAllowed?.ToHashSet(comparer),
                ExtraAllowedFields = extraAllowed?.ToHashSet(comparer),
            };

        public bool IsMissingAllowed(string name) => AllowMissingAnyField || MissingAllowedFields?.Contains(name) == true;

        public bool IsExtraAllowed(string name) => AllowExtraAnyField || ExtraAllowedFields?.Contains(name) == true;
    }
}
