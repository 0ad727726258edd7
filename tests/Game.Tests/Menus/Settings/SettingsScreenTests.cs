/*
 * Drives the settings panel through clicks and key taps on a game host and compares what the panel
 * shows with the store, the engine's settings and the sound controllers. A test starts a menu or
 * race host, seeding the store in the start callback where it needs a known value, then opens the
 * panel and acts on it. The theory over Controls pairs two helpers: act changes one control and
 * returns the line its listener should record, and shown reads that control again on the panel
 * built after a restart. Both switch on the names in Controls, so a new name needs an arm in each.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Race;
using LaneRush.Game.Tests.Race;

namespace LaneRush.Game.Tests.Menus.Settings;

/// <summary>
/// The settings panel as a player uses it: opened from the top bar, each control clicked through the
/// pointer; the store and whatever listens follow in that frame, and a restart shows the choice again.
/// </summary>
public sealed class SettingsScreenTests
{
    /// <summary>
    /// Looked up at each use, so after a restart it gives the new panel and not the old one. It
    /// hides the engine's Screen in this class, which is why act writes that one out in full.
    /// </summary>
    private static SettingsController Screen => SettingsPanel.Screen;

    [Theory]
    [InlineData("low", 0, 200, 30)]
    [InlineData("medium", 1, 250, 60)]
    [InlineData("ultra", 3, 500, 60)]
    public void Choosing_a_quality_stores_it_and_sets_the_engine_level_detail_and_frame_rate(string option, int level, int lod, int frameRate)
    {
        // Level 2 is "high", which none of the rows choose, so each row makes a real change.
        using var host = MenuHost.Start(s => s.qualityLevel = 2);
        SettingsPanel.OpenFromTopBar(host);
        Assert.Equal("high", Screen.qualityList!.value);
        // Subscribed after the panel is open, so the count covers only the choices below.
        int raised = 0;
        DataController.qualityChanged += _ => raised++;

        // Picking the value already in use must raise nothing; otherwise the count of 1 further
        // down would prove little.
        SettingsPanel.Choose(host, Screen.qualityList, "high");
        Assert.Equal(0, raised);
        Assert.Equal(2, DataController.instance.qualityLevel);

        SettingsPanel.Choose(host, Screen.qualityList, option);
        Assert.Equal(1, raised);
        // One choice has to reach four places: for "ultra" the store and the engine both hold
        // level 3, the shader detail limit is 500 and the frame rate 60.
        Assert.Equal(level, DataController.instance.qualityLevel);
        Assert.Equal(level, QualitySettings.GetQualityLevel());
        Assert.Equal(lod, Shader.globalMaximumLOD);
        Assert.Equal(frameRate, Application.targetFrameRate);
    }

    [Fact]
    public void A_half_volume_shows_on_and_the_switch_then_stores_off_and_full()
    {
        // A switch has two states but the volume is a range: 0.5 has to show as on, and opening
        // the panel must not write 1 back over it.
        using var host = MenuHost.Start(s => s.sfxVolume = 0.5f);
        SettingsPanel.OpenFromTopBar(host);
        Assert.True(Screen.sfxToggle!.isChecked);
        Assert.Equal(0.5f, DataController.instance.sfxVolume);

        // The first click goes from 0.5 to 0 and the second to 1, so the half volume does not come
        // back. The sound controller is read as well as the store, to show the change got through.
        host.ClickControl(Screen.sfxToggle.gameObject);
        Assert.Equal(0f, DataController.instance.sfxVolume);
        Assert.Equal(0f, MenuSoundController.instance!.sfxVolume);
        host.ClickControl(Screen.sfxToggle.gameObject);
        Assert.Equal(1f, DataController.instance.sfxVolume);
        Assert.Equal(1f, MenuSoundController.instance.sfxVolume);
    }

    [Fact]
    public void Choosing_a_language_raises_the_screens_notice_once_and_the_table_name_path_does_not()
    {
        using var host = MenuHost.Start();
        SettingsPanel.OpenFromTopBar(host);
        // Sorted by table name: Chinese before English.
        Assert.Equal(new[] { "中文", "English" }, Screen.languageList!.options);
        int raised = 0;
        SettingsController.changeLanguageAcrion += () => raised++;

        // The list is chosen from by the language's own name, while CurrentLanguage holds the
        // table name.
        SettingsPanel.Choose(host, Screen.languageList, "中文");
        Assert.Equal(1, raised);
        Assert.Equal("Chinese", Localization.CurrentLanguage);
        // A label already on the open panel must change its text too, without reopening.
        Assert.Equal("音效", Screen.container!.transform.Find("panel/sfxLabel")!.GetComponent<Text>()!.text);

        // This path takes the table name and switches the language silently: the count stays at 1
        // from the choice above.
        Screen.newLanguageChanged("English");
        Assert.Equal(1, raised);
        Assert.Equal("English", Localization.CurrentLanguage);
    }

    /// <summary>
    /// Each name is a case in act and in shown, and also the text shown returns on success.
    /// </summary>
    public static TheoryData<string> Controls => new() { "sfx", "music", "sensitivity", "mph", "left", "control", "acceleration", "camera", "quality", "language" };

    [Theory]
    [MemberData(nameof(Controls))]
    public void Each_control_reaches_its_listener_in_that_frame_and_shows_again_after_a_restart(string control)
    {
        var heard = new List<string>();
        // Not a using declaration, because the variable is assigned again by the restart; the
        // finally block disposes whichever host is current.
        var host = MenuHost.Start(s => s.qualityLevel = 2);
        try
        {
            // The listeners share one list, so comparing it with a single expected line also
            // catches an event raised twice or one raised by the wrong control.
            DataController.sfxVolumeChanged += v => heard.Add("sfx " + v);
            DataController.musicVolumeChanged += v => heard.Add("music " + v);
            // The exact value depends on where the press lands, so it is reduced to the side of 6
            // it falls on.
            DataController.sensitivityChanged += v => heard.Add("sensitivity " + (v < 6f ? "lower" : "higher"));
            // The event carries true for km/h, so choosing mph is heard as "kmh False".
            DataController.speedUnitChanged += kmh => heard.Add("kmh " + kmh);
            DataController.controlChanged += () => heard.Add("control " + DataController.instance.controlMode);
            DataController.accelerationChanged += () => heard.Add("acceleration " + DataController.instance.accelerationMode);
            DataController.cameraChanged += () => heard.Add("camera " + DataController.instance.cameraMode);
            DataController.qualityChanged += q => heard.Add("quality " + q);
            SettingsController.changeLanguageAcrion += () => heard.Add("language " + Localization.CurrentLanguage);
            SettingsPanel.OpenFromTopBar(host);
            int frame = Time.frameCount;
            string? expected = act(host, control);
            if (expected is null) Assert.Empty(heard);
            else Assert.Equal(new[] { expected }, heard);
            // The allowance of 8 frames has to cover the clicks and the two frames Choose waits
            // for an opened list's layout.
            Assert.True(Time.frameCount - frame <= 8, "the listener heard it only later");
            // Only the music switch may silence the menu music; for the other controls the source
            // must still play at 1.
            Assert.Equal("menu music " + (control == "music" ? 0f : 1f), "menu music " + MenuSoundController.instance!.menuMusicSource.volume);

            // The restart hands back the host to use from here on. Services and the menu scene
            // have to be started again before the top bar can be clicked.
            host = host.Restart();
            GameSetup.StartServices();
            host.LoadScene(MenuScene.Name);
            host.Step();
            SettingsPanel.OpenFromTopBar(host);
            // A failure reads like "mph not shown", which names the control.
            Assert.Equal(control, shown(control));
        }
        finally
        {
            host.Dispose();
        }
    }

    // What the listeners hear; null for the traffic side, which the race reads when it starts.
    private static string? act(GameHost host, string control)
    {
        var s = Screen;
        switch (control)
        {
            case "sfx": host.ClickControl(s.sfxToggle!.gameObject); return "sfx 0";
            case "music": host.ClickControl(s.musicToggle!.gameObject); return "music 0";
            case "sensitivity":
                // A press near the slider's left end.
                var rt = (RectTransform)s.sensitivitySlider!.transform;
                // The layout must be current before the slider's rectangle is read, or the press
                // could miss it.
                Canvas.ForceUpdateCanvases();
                var c = rt.ScreenCenter();
                // Four tenths of the width left of the centre is one tenth in from the left end.
                // The height is subtracted because the centre is measured from the bottom and the
                // click from the top.
                host.Click(new Vector2(c.x - rt.rect.width * 0.4f, LaneRush.Engine.Screen.height - c.y));
                return "sensitivity lower";
            case "mph": host.ClickControl(s.speedUnitMPHToggle!.gameObject); return "kmh False";
            case "left":
                // No listener is expected here, so the store is checked on the spot and null tells
                // the caller that the list must stay empty.
                host.ClickControl(s.trafficDirLeftToggle!.gameObject);
                Assert.False(DataController.instance.trafficDirRight);
                return null;
            case "control": SettingsPanel.Choose(host, s.controlList!, "gyro"); return "control GYRO";
            case "acceleration": SettingsPanel.Choose(host, s.accelerationList!, "auto"); return "acceleration AUTO";
            case "camera": SettingsPanel.Choose(host, s.cameraList!, "top"); return "camera TOP";
            case "quality": SettingsPanel.Choose(host, s.qualityList!, "low"); return "quality 0";
            case "language": SettingsPanel.Choose(host, s.languageList!, "中文"); return "language Chinese";
            default: throw new ArgumentOutOfRangeException(nameof(control));
        }
    }

    // The control's name when the reopened panel shows the choice made before the restart.
    private static string shown(string control)
    {
        var s = Screen;
        // Paired toggles are checked on both halves, so a panel with both on or both off fails.
        // Sensitivity uses the same limit of 6 as the listener, and a name without an arm counts
        // as not shown.
        bool shows = control switch
        {
            "sfx" => !s.sfxToggle!.isChecked,
            "music" => !s.musicToggle!.isChecked,
            "sensitivity" => s.sensitivitySlider!.value < 6f,
            "mph" => s.speedUnitMPHToggle!.isOn && !s.speedUnitKMHToggle!.isOn,
            "left" => s.trafficDirLeftToggle!.isOn && !s.trafficDirRightToggle!.isOn,
            "control" => s.controlList!.value == "gyro",
            "acceleration" => s.accelerationList!.value == "auto",
            "camera" => s.cameraList!.value == "top",
            "quality" => s.qualityList!.value == "low",
            "language" => s.languageList!.value == "中文" && Localization.CurrentLanguage == "Chinese",
            _ => false,
        };
        return shows ? control : control + " not shown";
    }

    [Fact]
    public void The_camera_list_shows_the_camera_in_use_not_its_first_option()
    {
        using var host = MenuHost.Start(s => s.cameraMode = CameraPos.BACK);
        SettingsPanel.OpenFromTopBar(host);
        // The value is the option's key and the label its translated caption; both must follow the
        // stored camera.
        Assert.Equal("back", Screen.cameraList!.value);
        Assert.Equal(Localization.Get("camera_opt_back"), Screen.cameraList.label!.text);
    }

    [Fact]
    public void The_menus_panel_offers_reset_and_saved_games_and_escape_closes_a_list_then_the_panel()
    {
        using var host = MenuHost.Start();
        SettingsPanel.OpenFromTopBar(host);
        // WhyNotClickable gives null when the pointer can reach the control, so null is the
        // passing answer.
        Assert.Null(host.WhyNotClickable(Screen.resetButton!));
        Assert.Null(host.WhyNotClickable(Screen.saveButton!));
        host.ClickControl(Screen.controlList!.gameObject);
        Assert.True(Screen.controlList.isOpen);

        // Each Escape closes one layer: first the list, with the panel still open, then the panel.
        // The menu state below shows that neither press went on to the home screen.
        host.TapKey(KeyCode.Escape);
        Assert.False(Screen.controlList.isOpen);
        Assert.True(SettingsController.isOpen);
        host.TapKey(KeyCode.Escape);
        Assert.False(SettingsController.isOpen);
        Assert.Equal(MenuState.PLAYNOWSCREEN, MenuController.menuState);
    }

    [Fact]
    public void The_pauses_settings_open_the_races_panel_without_progress_buttons_and_a_sound_change_is_heard_at_once()
    {
        using var host = RaceHost.Start();
        host.TapKey(KeyCode.Escape);
        Assert.True(PauseController.isOpen);
        var pause = PauseController.instance!;
        host.ClickControl(pause.settingsObj!);
        Assert.True(host.StepUntil(() => SettingsController.isOpen, 10), "the race's settings never opened");
        // Tested in the hierarchy, so a button hidden through its parent also counts as hidden.
        Assert.False(Screen.resetButton!.activeInHierarchy);
        Assert.False(Screen.saveButton!.activeInHierarchy);

        host.ClickControl(Screen.sfxToggle!.gameObject);
        // In a race the listener is SoundController, not the menu's sound controller.
        Assert.Equal(0f, SoundController.instance!.sfxVolume);
        host.ClickControl(Screen.sfxToggle.gameObject);
        Assert.Equal(1f, SoundController.instance.sfxVolume);

        // Escape must close just the settings: the pause menu stays open and the race stays
        // paused.
        host.TapKey(KeyCode.Escape);
        Assert.False(SettingsController.isOpen);
        Assert.True(PauseController.isOpen);
        Assert.Equal(GameStatus.PAUSED, GameController.gameStatus);
    }

    [Fact]
    public void Opening_the_panel_twice_saves_once_for_one_new()
    {
        using var host = MenuHost.Start();
        SettingsPanel.OpenFromTopBar(host);
        // A second display on an open panel must not leave the saving hooked up twice, or one
        // click on New would write two saves.
        SettingsController.display();
        host.Step(2);
        SettingsPanel.OpenSavedGames(host);
        SettingsPanel.ListControl(host, "New");
        Assert.True(host.StepUntil(() => PopupController.isOpen, 10));
        // The log and the folder are both counted: the log would show two writes to the same file
        // name, the folder two different files.
        Assert.Single(host.Log, e => e.Message.StartsWith("saved game written: ", StringComparison.Ordinal));
        Assert.Single(Directory.GetFiles(Path.Combine(host.DataDir, "saves"), "*.save"));
    }
}
