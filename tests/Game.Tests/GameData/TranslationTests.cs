/*
 * Ships small English, German and French tables as resources and checks what the translation
 * manager makes of them: the choice of language, gendered forms, plurals, number and time formats,
 * and a downloaded table. A test sets the host's system language where it matters, then loads a
 * manager, and only then asks the static lookups, which read what was loaded. The resource
 * registrations are shared beyond one test, so Dispose takes them back.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.GameData;

public sealed class TranslationTests : IDisposable
{
    private readonly LoaderHost _host = new();

    public TranslationTests()
    {
        // The keys cover the special cases: "hail_f" is a real female form, "boat_f" is present
        // but empty, and "grain_plural" equals its singular so that no "s" may be added.
        Ship("en", new()
        {
            ["hail"] = "Aye, sir",
            ["hail_f"] = "Aye, ma'am",
            ["boat"] = "Boat",
            ["boat_f"] = "",
            ["palm"] = "Coconut Palm",
            ["berry"] = "Berry",
            ["quay"] = "Quay",
            ["box"] = "Box",
            ["brush"] = "Brush",
            ["grain"] = "Grain",
            ["grain_plural"] = "Grain",
        });
        Ship("de", new() { ["boat"] = "Boot" });
        // The French names each stand for one plural rule or an exception to it, and the day
        // letter serves the duration test.
        Ship("fr", new()
        {
            ["log"] = "Rondin",
            ["cone"] = "Pomme de pin",
            ["clay_pot"] = "Pot d'argile",
            ["shell"] = "Coquillage nacré",
            ["chest"] = "Coffre au trésor",
            ["bow"] = "Arc et flèche",
            ["pebble"] = "Caillou",
            ["coral"] = "Corail",
            ["crystal"] = "Cristal",
            ["fair"] = "Festival",
            ["boat"] = "Bateau",
            ["wood"] = "Bois",
            ["grain"] = "Grain",
            ["grain_plural"] = "Céréales",
            ["ui/time_day_letter"] = "j",
        });
    }

    /// <summary>
    /// Region and encoding are dropped, so "de_AT.UTF-8" finds the "de" table. "ja-JP" and "C" have
    /// no table here and end up with English.
    /// </summary>
    [Theory]
    [InlineData("de_AT.UTF-8", "de", "Boot")]
    [InlineData("fr_CA.UTF-8", "fr", "Bateau")]
    [InlineData("ja-JP", "en", "Boat")]
    [InlineData("C", "en", "Boat")]
    public void ALanguageWithoutATableFallsBackToEnglish(string systemLanguage, string code, string boat)
    {
        _host.SystemLanguage = systemLanguage;
        var translations = _host.Loaded(new TranslationsDataManager());

        Assert.Equal((code, false), (translations.LanguageCode, translations.UseSystemFont));
        Assert.Equal(boat, TranslationsDataManager.GetKeyValue("boat"));
        // The analytics text stays English whatever the player's language, here "Boat" beside
        // "Boot" and "Bateau".
        Assert.Equal("Boat", TranslationsDataManager.GetAnalyticsKeyValue("boat"));
    }

    [Theory]
    [InlineData("hail", true, "Aye, sir")]
    [InlineData("hail", false, "Aye, ma'am")]
    [InlineData("boat", false, "Boat")]
    [InlineData("mast", false, "Can't find key 'mast'")]
    [InlineData(null, false, "KEY IS NULL")]
    public void AFemaleCaptainGetsHerOwnFormWhereThereIsOne(string? key, bool male, string text)
    {
        // The lookup is static, so this holds only while no table from an earlier test is still
        // loaded. Before loading, even a null key gets this answer.
        Assert.Equal("Uninitialised", TranslationsDataManager.GetGenderAwareKeyValue(key, male));
        _host.Loaded(new TranslationsDataManager());
        Assert.Equal(text, TranslationsDataManager.GetGenderAwareKeyValue(key, male));
    }

    /// <summary>
    /// Only a count of 1 is singular, so 0 gives "Coconut Palms". "Berry" turns its y into "ies",
    /// but "Quay", with a vowel before the y, just takes an s. A missing key's message comes back
    /// without a plural ending.
    /// </summary>
    [Theory]
    [InlineData("palm", 1, "Coconut Palm")]
    [InlineData("palm", 2, "Coconut Palms")]
    [InlineData("palm", 0, "Coconut Palms")]
    [InlineData("berry", 3, "Berries")]
    [InlineData("quay", 2, "Quays")]
    [InlineData("box", 2, "Boxes")]
    [InlineData("brush", 2, "Brushes")]
    [InlineData("grain", 5, "Grain")]
    [InlineData("mast", 2, "Can't find key 'mast'")]
    public void ACountedNameTakesItsPlural(string key, int count, string text)
    {
        _host.Loaded(new TranslationsDataManager());
        Assert.Equal(text, TranslationsDataManager.GetCountedKeyValue(key, count));
    }

    /// <summary>
    /// Zero is singular in French. Words after "de", "d'" or "au" stay as they are, while an
    /// adjective and both names around "et" take the plural. "Festival" is an exception to the
    /// change from -al to -aux, "Bois" already ends in s, and "grain" uses its own plural text.
    /// </summary>
    [Theory]
    [InlineData("log", 0, "Rondin")]
    [InlineData("log", 2, "Rondins")]
    [InlineData("cone", 3, "Pommes de pin")]
    [InlineData("clay_pot", 2, "Pots d'argile")]
    [InlineData("shell", 4, "Coquillages nacrés")]
    [InlineData("chest", 2, "Coffres au trésor")]
    [InlineData("bow", 2, "Arcs et flèches")]
    [InlineData("pebble", 5, "Cailloux")]
    [InlineData("coral", 5, "Coraux")]
    [InlineData("crystal", 2, "Cristaux")]
    [InlineData("fair", 2, "Festivals")]
    [InlineData("boat", 2, "Bateaux")]
    [InlineData("wood", 9, "Bois")]
    [InlineData("grain", 5, "Céréales")]
    public void AFrenchCountedNameTakesTheFrenchPluralFromTwoOn(string key, int count, string text)
    {
        _host.SystemLanguage = "fr_FR.UTF-8";
        _host.Loaded(new TranslationsDataManager());
        Assert.Equal(text, TranslationsDataManager.GetCountedKeyValue(key, count));
    }

    /// <summary>
    /// Zero is what tells the languages apart: English picks the plural key for it, French the
    /// singular.
    /// </summary>
    [Theory]
    [InlineData("en_GB.UTF-8", 0, "many")]
    [InlineData("en_GB.UTF-8", 1, "one")]
    [InlineData("fr_FR.UTF-8", 0, "one")]
    [InlineData("fr_FR.UTF-8", 2, "many")]
    public void AnAmountReadsInTheSingularOnlyWhereTheLanguageSaysSo(string systemLanguage, int count, string key)
    {
        _host.SystemLanguage = systemLanguage;
        _host.Loaded(new TranslationsDataManager());
        Assert.Equal(key, TranslationsDataManager.KeyForCount(count, "one", "many"));
    }

    /// <summary>
    /// The French separators are no-break spaces, which keep a number or label on one line. The
    /// duration is 90,001 seconds, a day, an hour and a second, and the second is not shown.
    /// </summary>
    [Theory]
    [InlineData("en_GB.UTF-8", "1,234,567", "1d1h", "Boat: 2", "8:05PM")]
    [InlineData("fr_FR.UTF-8", "1\u00A0234\u00A0567", "1j1h", "Bateau\u00A0: 2", "20:05")]
    public void NumbersDaysLabelsAndClocksReadAsTheLanguageWritesThem(
        string systemLanguage, string grouped, string dayAndHour, string labelled, string clock)
    {
        _host.SystemLanguage = systemLanguage;
        _host.Loaded(new TranslationsDataManager());
        Assert.Equal(
            (grouped, dayAndHour, labelled, clock),
            (StringUtils.FormatNumericValueWithSeperators(1234567), StringUtils.GetTimeRemainingStringSimple(25 * 60 * 60 + 1),
                TranslationsDataManager.GetLabelledValue("boat", "2"), TranslationsDataManager.GetClockTime(new DateTime(2026, 6, 10, 20, 5, 0))));
    }

    [Fact]
    public void ADownloadedTableIsPreferredUnlessItIsDamaged()
    {
        // Added without loading, because the copy must be in the manager's folder before LoadData
        // is called.
        var translations = _host.Add(new TranslationsDataManager());
        var copy = Path.Combine(translations.FolderForData, "language_en.bytes");

        RecordFile.Write(copy, new TranslationData { translation_items = new() { ["boat"] = "Ship" } });
        translations.LoadData();
        Assert.Equal("Ship", TranslationsDataManager.GetKeyValue("boat"));

        // These two bytes are no readable table. The second load must drop "Ship" and return to
        // the shipped "Boat" rather than fail or keep the earlier texts.
        File.WriteAllBytes(copy, [0x0a, 0xff]);
        translations.LoadData();
        Assert.Equal("Boat", TranslationsDataManager.GetKeyValue("boat"));
    }

    public void Dispose()
    {
        // The paths must match those registered in the constructor; a language added there needs
        // its line here.
        Resources.Unregister("Translation/Binary/en");
        Resources.Unregister("Translation/Binary/de");
        Resources.Unregister("Translation/Binary/fr");
        _host.Dispose();
    }

    private static void Ship(string code, Dictionary<string, string?> texts) =>
        Resources.Register("Translation/Binary/" + code, () => LoaderHost.FileOf(new TranslationData { translation_items = texts }));
}
