using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Game.Conf;

public sealed partial class ConfigSetupAgent
{
    /// <summary>A version text such as "1.11.5", taken apart. For any other text all the numbers are 0.</summary>
    public sealed class VersionInfo
    {
        public VersionInfo(string? text)
        {
            if (Split(text) is not [var first, var second, var third])
                return;

            (country, appType, code) = (first, second, third);
            key = $"{country}.{appType}.{code}";
        }

        /// <summary>A <see cref="BuildNationality"/>.</summary>
        public int country { get; }

        /// <summary>A <see cref="BuildPlatform"/>.</summary>
        public int appType { get; }

        /// <summary>The only number by which versions are compared.</summary>
        public int code { get; }

        /// <summary>The version without leading zeros.</summary>
        public string? key { get; }

        [MemberNotNullWhen(true, nameof(key))]
        public bool IsValid => key != null;

        /// <summary>The three numbers of a valid version; otherwise null.</summary>
        public static int[]? Split(string? text)
        {
            int[] numbers = [.. (text ?? "").Split('.').Select(NumberOf)];
            return numbers is [>= 0, >= 0, >= 0] ? numbers : null;
        }

        private static int NumberOf(string digits) =>
            int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : -1;
    }
}
