/*
 * Checks what the player's settings and the data entities store and read back. The preference
 * tests compare properties with the raw keys beneath them. The entity tests cover the register of
 * ids, which an entity must join under a valid id, and loading from JSON text that may be
 * incomplete or broken.
 */
using OM.Tevra.Economy;
using OM.Tevra.Storage;
using Quenfold.Tests.Support;

namespace Quenfold.Tests.Tevra.Storage;

public sealed class StorageTests : SceneTest
{
    const string Key = "__ENTITY(CurrencyData)#default";

    [Fact]
    public void A_new_player_is_at_level_one_with_everything_switched_on()
    {
        Assert.Equal(
            (1, 1, 0), (PlayerPrefKeys.CurrentLevel, PlayerPrefKeys.ReachedLevel, PlayerPrefKeys.CurrentLeague));
        Assert.True(PlayerPrefKeys.SoundState && PlayerPrefKeys.VibrationState);
    }

    [Fact]
    public void Progress_is_stored_under_its_known_keys_and_only_a_one_means_on()
    {
        PlayerPrefKeys.CurrentLevel = 5;
        PlayerPrefKeys.IncreasePromptShownCount("offer");
        PlayerPrefKeys.IncreasePromptShownCount("offer");
        // Any number but 1 reads as off, even 2.
        Preferences.SetInt("VibrationState", 2);

        Assert.Equal((5, 2), (Preferences.GetInt("CurrentLevel"), Preferences.GetInt("prompt_shown_count_offer")));
        // Only the level writes a log line; the two prompt counts leave none.
        Assert.Equal("-----> CurrentLevel Set :  5", Assert.Single(Run.Lines).Text);
        Assert.False(PlayerPrefKeys.VibrationState);
    }

    /// <summary>
    /// Three characters are too few and 33 too many. "line\n" guards against a pattern whose end
    /// also matches before a final line break.
    /// </summary>
    [Theory]
    [InlineData("default", true)]
    [InlineData("A1b2", true)]
    [InlineData("abc", false)]
    [InlineData("with-hyphen", false)]
    [InlineData("line\n", false)]
    [InlineData("123456789012345678901234567890123", false)]
    public void An_id_is_four_to_thirty_two_letters_or_digits(string id, bool accepted) =>
        Assert.Equal(accepted, new StageData().Register(id));

    [Fact]
    public void An_id_and_an_entity_belong_to_each_other_until_it_unregisters()
    {
        var (first, second) = (new StageData(), new StageData());
        first.Register("first");

        // Both must be refused: an id that is taken, and a second id for an entity that has one.
        Assert.False(second.Register("first") || first.Register("other"));
        // Ids are kept per kind of entity, so another kind may use "first" too.
        Assert.True(new CurrencyData().Register("first"));
        Assert.Same(first, StageData.Get("first"));

        first.UnRegister();
        Assert.True(first.Register("other"));
        Assert.Equal(["other"], StageData.Ids);
    }

    [Fact]
    public void An_entity_must_name_itself_as_its_kind() =>
        Assert.Equal("TEntity", Assert.Throws<ArgumentException>(() => new Impostor()).ParamName);

    /// <summary>
    /// In the second row COIN could be read, but the bad GEM spoils the whole text and COIN stays
    /// 1. The text "null" is valid JSON without an object and also counts as broken.
    /// </summary>
    [Theory]
    [InlineData("""{"COIN":7}""", 7, 0)]
    [InlineData("""{"COIN":7,"GEM":"many"}""", 1, 1)]
    [InlineData("""{"COIN":7""", 1, 1)]
    [InlineData("null", 1, 1)]
    public void Loading_takes_what_is_mentioned_and_nothing_from_a_broken_text(string text, float coins, int warnings)
    {
        var data = new CurrencyData { COIN = 1, GEM = 3 };
        data.Register("default");
        Preferences.SetText(Key, text);

        data.Load();

        Assert.Equal((coins, 3, warnings), (data.COIN, data.GEM, Run.Warnings.Count));
    }

    /// <summary>
    /// Passes another entity as its type argument, which the constructor rejects.
    /// </summary>
    sealed class Impostor : DataEntity<StageData>;
}
