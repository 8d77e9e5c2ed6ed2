using YelkRun.Engine.Localization;

namespace YelkRun.Tests.Localization;

/// <summary>Small string tables written inline, in the shipped JSON format.</summary>
internal static class Tables
{
    public static StringTable Sample() => StringTableFile.Parse("Sample", """
        {
          "greeting": { "en": "Hello", "es": "Hola", "fr": "Bonjour", "zh-Hans": "你好", "ja": "こんにちは" },
          "score": { "en": "{0} of {1}", "es": "{0} de {1}", "fr": "{0} sur {1}", "zh-Hans": "{1} 中的 {0}", "ja": "{1} 中 {0}" },
          "english_only": { "en": "Only here" }
        }
        """);

    /// <summary>Five languages, in the order the tests address them by index.</summary>
    public static IReadOnlyList<Locale> Locales { get; } =
        [new("en", "English"), new("es", "Español"), new("fr", "Français"), new("zh-Hans", "简体中文"), new("ja", "日本語")];

    public static LocalizationService ReadyService() => LocalizationService.Ready([Sample()], Locales);
}
