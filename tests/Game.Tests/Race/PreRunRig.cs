using LaneRush.Game.Core;
using LaneRush.Game.Platform.Ads;
using LaneRush.Game.Platform.Ads.Local;
using LaneRush.Game.Race;

namespace LaneRush.Game.Tests.Race;

/// <summary>A race that stops before its start, as one started from the menus does.</summary>
internal static class PreRunRig
{
    /// <summary>The race scene with the pre-run switch on, stepped until the skill box shows.</summary>
    public static GameHost Start(string bike = "honda_pcx_125", Action<DataController>? before = null, bool tutorialDone = true)
    {
        var host = RaceHost.Start(bike, toGo: false, hostBefore: _ => PreRun.setting = PreRunSetting.On, before: store =>
        {
            if (tutorialDone)
            {
                ObscuredPrefs.SetInt(TutorialController.StepKey, 5);
                store.shouldDisplayTutorialForControls = false;
            }
            store.shouldDisplayTutorialForHighSpeed = store.shouldDisplayTutorialForFrontLift = store.shouldDisplayTutorialForNitro = false;
            before?.Invoke(store);
        });
        Assert.True(host.StepUntil(() => GameController.isSkillBoxOpen, 60 * 3), "the skill box never showed");
        return host;
    }

    public static GameController Director => GameController.instance ?? throw new InvalidOperationException("no director");

    public static Skills Card(int i) => Director.skillsObj[i];

    /// <summary>Deals a catalogue skill of that type and gain into a card.</summary>
    public static void Deal(int card, SKILLTYPE type, float gain)
    {
        var skill = ApplicationController.instance!.skills.First(s => s.type == type && s.SKillagin == gain);
        Card(card).init(skill);
    }

    /// <summary>Takes the first card free with key 1 and closes the box with Escape; then rides to "go".</summary>
    public static void TakeFirstAndRide(GameHost host)
    {
        host.TapKey(KeyCode.Alpha1);
        host.TapKey(KeyCode.Escape);
        Assert.False(GameController.isSkillBoxOpen);
        Assert.True(host.StepUntil(() => GameController.gameStatus == GameStatus.INGAME, 60 * 10), "the countdown never ended");
    }

    public static void AdvertsReady(GameHost host)
        => Assert.True(host.StepUntil(() => LoaderManager.getReadyAd(AdType.Video) is not null, 60 * 10), "no rewarded advert became ready");

    /// <summary>Plays the open advert to its end (or skips it), then closes it with Escape.</summary>
    public static void FinishAdvert(GameHost host, bool watch)
    {
        Assert.True(host.StepUntil(() => AdOverlay.open is not null, 60), "no advert showed");
        var overlay = AdOverlay.open!;
        if (watch) Assert.True(host.StepUntil(() => overlay.countdownDone, 60 * 30), "the advert never ended");
        else host.StepSeconds(1f);
        host.TapKey(KeyCode.Escape);
        Assert.True(host.StepUntil(() => AdOverlay.open is null && !Application.isSuspended, 60), "the advert stayed");
        host.Step(2);
    }
}
