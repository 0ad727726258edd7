/*
 * Drives the skill box that can stop a race before its start, and the PreRun switch that decides
 * whether it does. Box tests open it through Start, replace the random cards with Deal so that the
 * gains are known, then click cards, tap keys or finish adverts. They read the gains from the
 * ApplicationController instance, the box and run state from GameController, and the frozen clock
 * from Time.timeScale. Switch tests set PreRun.setting, and the menus mark where needed, before
 * loading the scene, since PreRun.active is read right after the load. The last test covers the
 * separate god mode offer.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Race;
using static LaneRush.Game.Tests.Race.PreRunRig;

namespace LaneRush.Game.Tests.Race;

/// <summary>The pre-run skill box: the cards it deals, the free pick, the advert cards and the close.</summary>
public sealed class SkillBoxTests
{
    [Theory]
    // bike, whether its nitro can be upgraded
    [InlineData("honda_pcx_125", false)]
    [InlineData("sprite_125", true)]
    public void Every_draw_takes_three_different_pairs_and_the_nitro_pair_only_for_a_bike_with_nitro_upgrades(string bike, bool nitro)
    {
        using var host = RaceHost.Start(bike, toGo: false);
        // Ties the row to the bike data: if the bike's nitro upgrades change, this fails before
        // the draws are judged.
        Assert.Equal(nitro, ApplicationController.getCarWithModel(bike).nitroMaxUpgrades > 0);
        var skills = ApplicationController.instance!.skills;
        bool nitroSeen = false;
        // The draw is random and a single one may lack the nitro pair even when it is allowed, so
        // many draws are needed before its absence means anything.
        for (int draw = 0; draw < 300; draw++)
        {
            var drawn = GameController.GetRandom(skills, 3)!;
            Assert.Equal(3, drawn.Count);
            // Neighbouring skills in the list form a pair, so halving the index names the pair: 8
            // and 9 both give 4, the nitro pair. Reordering the list would break this.
            var pairs = drawn.Select(s => skills.IndexOf(s) / 2).ToArray();
            Assert.Equal(3, pairs.Distinct().Count());
            if (pairs.Contains(4)) nitroSeen = true;
        }
        Assert.Equal(nitro, nitroSeen);
        // With only two skills to choose from, the result is null and not a shorter list.
        Assert.Null(GameController.GetRandom(skills.Take(2).ToList(), 3));
    }

    [Theory]
    [InlineData(SKILLTYPE.SKILL_GODMOD, 5f, "5s")]
    [InlineData(SKILLTYPE.SKILL_COIN, 0.1f, "+10%")]
    [InlineData(SKILLTYPE.SKILL_COIN, 0.3f, "+30%")]
    [InlineData(SKILLTYPE.SKILL_MAXSPEED, 10f, "+10")]
    [InlineData(SKILLTYPE.SKILL_NITRO, 2f, "+2")]
    public void A_card_caption_is_the_name_and_straight_after_it_the_gain(SKILLTYPE type, float gain, string shown)
    {
        using var host = new GameHost();
        GameCatalogue.LoadTerms();
        // The name is the same in all rows, so only the type and the gain shape the ending. A coin
        // gain is a fraction shown as a percentage, 0.1 becoming +10%, while a speed gain of 10 is
        // shown as it is.
        var skill = new SKillData { type = type, SKillagin = gain, name = "skill_godmod" };
        Assert.Equal(Localization.Get("skill_godmod") + shown, Skills.caption(skill));
    }

    [Fact]
    public void A_race_from_the_menus_stops_on_the_box_the_free_pick_turns_the_rest_to_adverts_and_two_watched_adverts_close_it()
    {
        using var host = Start("sprite_125");
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(GameStatus.STARTING, GameController.gameStatus);
        Assert.Contains(host.Log, e => e.Message.StartsWith("skill box: SKILL_", StringComparison.Ordinal));
        // The box was filled at random, so the three cards are set by hand to make the gains
        // checked below predictable.
        Deal(0, SKILLTYPE.SKILL_MAXSPEED, 10f);
        Deal(1, SKILLTYPE.SKILL_BRAKING, 15f);
        Deal(2, SKILLTYPE.SKILL_COIN, 0.1f);
        // The pause button lies under the box's dim: the box takes all input.
        Assert.NotNull(host.WhyNotClickable("pauseButton"));
        AdvertsReady(host);

        // Taking the free card hides it and brings up the close button. The other two can then be
        // had only through their advert buttons, as their icons stop responding.
        Assert.True(host.ClickButton(Card(0).iconButton!.gameObject));
        Assert.False(Card(0).gameObject.activeSelf);
        Assert.True(Director.SkillBoxCloseBtn!.activeSelf);
        foreach (int i in new[] { 1, 2 })
        {
            Assert.True(Card(i).adBtn!.activeSelf);
            Assert.False(Card(i).iconButton!.interactable);
        }
        var hub = ApplicationController.instance!;
        // The gain reaches the hub at the click, while the box is still open.
        Assert.Equal(10f, hub.SkillMaxSpeedgain);

        // A skipped advert keeps its card.
        Assert.True(host.ClickButton(Card(1).adBtn!));
        FinishAdvert(host, watch: false);
        Assert.True(Card(1).gameObject.activeSelf);
        // Nothing is granted for a skipped advert and the box stays open, so the same card can be
        // tried again below.
        Assert.Equal(0f, hub.SkillBrakinggain);
        Assert.True(GameController.isSkillBoxOpen);

        // The advert module takes the next advert 3 s after the last one started.
        host.StepSeconds(3f);
        AdvertsReady(host);
        Assert.True(host.ClickButton(Card(1).adBtn!));
        FinishAdvert(host, watch: true);
        Assert.False(Card(1).gameObject.activeSelf);
        Assert.Equal(15f, hub.SkillBrakinggain);
        Assert.True(GameController.isSkillBoxOpen);

        AdvertsReady(host);
        Assert.True(host.ClickButton(Card(2).adBtn!));
        FinishAdvert(host, watch: true);
        // Taking the last card closes the box by itself, without a click on the cross.
        Assert.False(GameController.isSkillBoxOpen);
        Assert.Equal(0.1f, hub.SkillCoinGain);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(host.StepUntil(() => GameController.gameStatus == GameStatus.INGAME, 60 * 10));
        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData(SKILLTYPE.SKILL_GODMOD, 5f, true)]
    [InlineData(SKILLTYPE.SKILL_MAXSPEED, 20f, false)]
    public void Closing_the_box_starts_the_run_afresh_with_the_gain_and_shows_the_god_button_only_for_a_god_card(SKILLTYPE type, float gain, bool god)
    {
        using var host = Start();
        var bike = RaceHost.Bike;
        // Read before a card is dealt, so that the expected speed after closing is this value plus
        // the gain: 20 more for the speed card, unchanged for the god card.
        float top = bike.cachedCarData.upgradedMaxSpeed;
        // A score is planted so that finding 0 after the close proves the run was started afresh.
        GameController.selfScore = 50f;
        Deal(0, type, gain);
        // Escape before the free pick does nothing: no cross yet, no pause.
        host.TapKey(KeyCode.Escape);
        Assert.True(GameController.isSkillBoxOpen);
        Assert.False(PauseController.isOpen);
        // The 1 key takes the first card as the free pick. Two cards remain, so the box stays
        // open, and Escape now closes it.
        host.TapKey(KeyCode.Alpha1);
        Assert.True(GameController.isSkillBoxOpen);
        host.TapKey(KeyCode.Escape);

        Assert.False(GameController.isSkillBoxOpen);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0f, GameController.selfScore);
        Assert.Equal(GameStatus.STARTING, GameController.gameStatus);
        Assert.Equal(top + (type == SKILLTYPE.SKILL_MAXSPEED ? gain : 0f), bike.cachedCarData.upgradedMaxSpeed);
        Assert.Equal(god, InGameController.instance!.godBtn!.gameObject.activeSelf);
        Assert.True(host.StepUntil(() => GameController.gameStatus == GameStatus.INGAME, 60 * 10));
        // Checked again in the ride, because the change from STARTING to INGAME must neither hide
        // nor reveal the button.
        Assert.Equal(god, InGameController.instance!.godBtn!.gameObject.activeSelf);
    }

    [Fact]
    public void A_race_that_rides_at_once_shows_no_box_and_takes_no_gain()
    {
        // This start does not go through the box, so the race must reach INGAME with no card
        // taken.
        using var host = RaceHost.Start(toGo: false);
        Assert.True(host.StepUntil(() => GameController.gameStatus == GameStatus.INGAME, 60 * 10));
        Assert.False(GameController.isSkillBoxOpen);
        Assert.DoesNotContain(host.Log, e => e.Message.StartsWith("skill box:", StringComparison.Ordinal));
        Assert.Equal(0f, ApplicationController.instance!.SkillGodModGain);
        Assert.False(InGameController.instance!.godBtn!.gameObject.activeSelf);
    }

    [Theory]
    // setting, started from the menus → the race stops before its start
    [InlineData(PreRunSetting.FromMenus, true, true)]
    [InlineData(PreRunSetting.FromMenus, false, false)]
    [InlineData(PreRunSetting.On, false, true)]
    [InlineData(PreRunSetting.Off, true, false)]
    public void The_game_scene_asks_the_switch_once_and_a_check_scene_never_does(PreRunSetting setting, bool fromMenus, bool stops)
    {
        using var host = new GameHost();
        PreRun.setting = setting;
        // The mark has to be set before the load, since the game scene settles PreRun.active while
        // loading.
        if (fromMenus) PreRun.markFromMenus();
        DataController.Create().selectedGameType = GameType.FreeRide;
        host.LoadScene(RaceScene.Name);
        Assert.Equal(stops, PreRun.active);
        // This must be false in the rows that called markFromMenus too, so that nothing is carried
        // over to a later race.
        Assert.False(PreRun.handedOver);
        // StepUntil returns false when the box has not opened within the 120 steps, which is the
        // expected answer for the rows that ride on.
        Assert.Equal(stops, host.StepUntil(() => GameController.isSkillBoxOpen, 120));

        // A check scene builds the race itself and rides at once, whatever the setting.
        PreRun.setting = PreRunSetting.On;
        // The mark is set again beside the On setting, so both reasons to stop are present and the
        // check scene must still ignore them.
        PreRun.markFromMenus();
        host.LoadScene(CrashCheckScene.SceneName);
        Assert.False(PreRun.active);
    }

    [Fact]
    public void The_menus_way_into_a_race_through_the_loading_scene_stops_it_on_the_box()
    {
        using var host = new GameHost();
        PreRun.setting = PreRunSetting.FromMenus;
        DataController.Create().selectedGameType = GameType.FreeRide;
        host.LoadScene(LaneRush.Game.Menus.MenuScene.Name);
        // Goes through the menus' own start instead of calling markFromMenus, so the test fails if
        // that route stops marking the race.
        LaneRush.Game.Menus.RaceStart.loadNow();
        Assert.True(host.StepUntil(() => GameController.isSkillBoxOpen, 60 * 20), "the race from the menus never stopped on the box");
        Assert.True(PreRun.active);
        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData("on", PreRunSetting.On)]
    [InlineData(" ON ", PreRunSetting.On)]
    [InlineData("off", PreRunSetting.Off)]
    [InlineData("", PreRunSetting.FromMenus)]
    [InlineData(null, PreRunSetting.FromMenus)]
    [InlineData("maybe", PreRunSetting.FromMenus)]
    public void The_variable_reads_on_and_off_and_anything_else_keeps_the_menus_rule(string? text, PreRunSetting expected)
    {
        using var host = new GameHost();
        // Case and surrounding spaces do not matter. Null and empty text fall back to FromMenus
        // silently, while an unknown word falls back and is logged with the variable's name.
        Assert.Equal(expected, PreRun.settingOf(text));
        Assert.Equal(text == "maybe", host.Log.Any(e => e.Message.Contains(PreRun.Variable, StringComparison.Ordinal)));
    }

    [Fact]
    public void The_god_mode_offer_is_free_once_then_through_the_advert_button()
    {
        using var host = RaceHost.Start();
        var box = GameController.instance!.godModBox!;
        var godButton = InGameController.instance!.godBtn!.gameObject;
        box.gameObject.SetActive(true);
        // The step comes before the buttons are read, giving the reopened box a frame to choose
        // which one to show.
        host.Step();
        Assert.True(box.fristBtn!.activeSelf);
        Assert.False(box.AdBtn!.activeSelf);
        Assert.True(host.ClickButton(box.fristBtn));
        Assert.False(box.gameObject.activeSelf);
        Assert.True(godButton.activeSelf);
        // The free use is recorded in PlayerPrefs. With the key present, the second opening below
        // offers the advert button instead.
        Assert.True(PlayerPrefs.HasKey(GodModBox.FirstKey));

        // Hidden by hand, so that the last assertion can show that a refused offer leaves it
        // hidden.
        godButton.SetActive(false);
        box.gameObject.SetActive(true);
        host.Step();
        Assert.False(box.fristBtn.activeSelf);
        Assert.True(box.AdBtn!.activeSelf);
        Assert.True(host.ClickButton(box.AdBtn));
        // The advert button pauses the run and plays nothing by itself.
        Assert.Equal(GameStatus.PAUSED, GameController.gameStatus);
        Assert.Null(LaneRush.Game.Platform.Ads.Local.AdOverlay.open);
        // No advert ran, so its outcome is passed in directly: false closes the box and grants
        // nothing.
        box.godMod(false);
        Assert.False(box.gameObject.activeSelf);
        Assert.False(godButton.activeSelf);
    }
}
