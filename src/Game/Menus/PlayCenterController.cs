/*
 * Runs the games-service panel as a small event-driven flow. A click calls PGS, and the outcome
 * comes back through the VossarinManager events to inspectSucceeded or inspectFailed, which update
 * the shared login flag, the buttons and the rest of the game. A screen asked for before sign-in
 * waits in taskAfterSignIn until the success event. Two states are consulted: PGS.IsSignedIn
 * decides whether a screen can open at once, while ApplicationController.isLoggedIn decides which
 * buttons show and respond.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Platform.Plugin;
using LaneRush.Game.Race;

namespace LaneRush.Game.Menus;

/// <summary>
/// The games-service panel: the player's account (name and picture), sign-in and sign-out, and the
/// leaderboards, achievements and quests. The three service buttons work only while signed in; asked
/// for while the service is not signed in, the panel signs in first and opens the screen after.
/// </summary>
[Controller(Search = ControllerSearch.IncludeInactive)]
public sealed class PlayCenterController : Controller<PlayCenterController?>
{
    public GameObject? container;
    public GameObject? loginButtonGO, signoutIconGO;
    public Button? leaderbordButton, achievementButton, missionButton;
    public RawImage? userPhoto;
    public Texture? defaultPhoto;
    public Text? userName, loginLabel, logedLabel;
    public Image? leaderboardIcon, achievementsIcon;
    public Sprite? leaderboardSprite, achievementsSprite;

    /// <summary>The screen to open after the next successful sign-in.</summary>
    public TaskAfterSignIn taskAfterSignIn = TaskAfterSignIn.NONE;

    public static bool isOpen => instance is { container: { activeSelf: true } };

    /// <summary>
    /// Fills in the account and buttons before the container appears, so no stale state is seen.
    /// Without an instance it does nothing.
    /// </summary>
    public static void show()
    {
        if (instance is not { } panel) return;
        panel.updateProfile();
        panel.refreshButtons();
        panel.container?.SetActive(true);
    }

    public static void hide() => instance?.container?.SetActive(false);

    public void buttonCloseClicked()
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        hide();
    }

    public override void Start() => refreshButtons();

    /// <summary>
    /// Subscriptions follow the component, not the container, so a sign-in that ends after the
    /// panel is closed is still handled.
    /// </summary>
    public override void OnEnable()
    {
        VossarinManager.authenticationSucceededEvent += inspectSucceeded;
        VossarinManager.authenticationFailedEvent += inspectFailed;
        VossarinManager.userSignedOutEvent += buttonSignoutClicked;
        if (PGS.IsSignedIn) loginButtonGO?.SetActive(false);
    }

    /// <summary>
    /// Must mirror OnEnable; a handler left behind would run twice after the next enabling.
    /// </summary>
    public override void OnDisable()
    {
        VossarinManager.authenticationSucceededEvent -= inspectSucceeded;
        VossarinManager.authenticationFailedEvent -= inspectFailed;
        VossarinManager.userSignedOutEvent -= buttonSignoutClicked;
    }

    /// <summary>
    /// Can be called repeatedly. It reads ApplicationController.isLoggedIn, so callers must change
    /// that flag first or the buttons show the old state.
    /// </summary>
    public void refreshButtons()
    {
        if (loginLabel is not null) loginLabel.text = Localization.Get("signin");
        if (logedLabel is not null) logedLabel.text = Localization.Get("signout");
        if (leaderboardIcon is not null) { leaderboardIcon.sprite = leaderboardSprite; leaderboardIcon.SetNativeSize(); }
        if (achievementsIcon is not null) { achievementsIcon.sprite = achievementsSprite; achievementsIcon.SetNativeSize(); }
        bool signedIn = ApplicationController.isLoggedIn;
        signoutIconGO?.SetActive(signedIn);
        loginButtonGO?.SetActive(!signedIn);
        foreach (var b in new[] { leaderbordButton, achievementButton, missionButton })
            if (b is not null) b.interactable = signedIn;
    }

    public void updateProfile()
    {
        // The default goes in first, so a missing player or picture never leaves the previous
        // account's photo on the panel.
        if (userPhoto is not null) userPhoto.texture = defaultPhoto;
        var player = PGS.GetLocalPlayerInfo();
        if (player is null)
        {
            if (userName is not null) userName.text = "...";
            return;
        }
        if (userName is not null) userName.text = PlayerNames.Clean(player.name);
        // The picture comes by address; this computer downloads nothing, so an address gives no picture.
        if (!string.IsNullOrEmpty(player.avatarUrl)) pictureDownloaded(null);
    }

    /// <summary>The end of a picture's download: only a picture wider and taller than 8 pixels replaces the default.</summary>
    public void pictureDownloaded(Texture? picture)
    {
        // Both sides must exceed 8: 9 by 9 is accepted, 8 by 64 is not. A null picture leaves the
        // default in place.
        if (picture is null || picture.width <= 8 || picture.height <= 8) return;
        ApplicationController.playerImageTexture = picture;
        if (userPhoto is not null) userPhoto.texture = picture;
    }

    public void buttonLoginClicked()
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        // Drops a screen left waiting by an earlier attempt: if a quests request failed to sign
        // in, a plain sign-in now opens no screen.
        taskAfterSignIn = TaskAfterSignIn.NONE;
        PGS.SignIn();
    }

    public void buttonHighScoresClicked() => request(TaskAfterSignIn.DISPLAYLEADERBOARDS, PGS.ShowLeaderboards);

    public void buttonAchievementsClicked() => request(TaskAfterSignIn.DISPLAYACHIEVEMENTS, PGS.ShowAchievements);

    public void buttonQuestsClicked()
    {
        // Stamped on the press itself, whether or not the quest list then opens.
        DataController.instance.featureUsageQuests = Utilities.currentTimestamp;
        request(TaskAfterSignIn.DISPLAYQUEST, PGS.ShowQuestList);
    }

    /// <summary>
    /// Opens the screen at once when the service is signed in, otherwise remembers it and signs in.
    /// Since the buttons follow isLoggedIn, a click gets to the second path when that flag is set
    /// but the service is not signed in.
    /// </summary>
    private void request(TaskAfterSignIn task, Action open)
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        if (PGS.IsSignedIn)
        {
            open();
            return;
        }
        // Set before SignIn, so the success handler finds it however soon the event comes.
        taskAfterSignIn = task;
        PGS.SignIn();
    }

    /// <summary>
    /// Serves both the button and the service's sign-out event. The IsSignedIn check stops an event
    /// that arrives once the service is signed out from calling SignOut again.
    /// </summary>
    public void buttonSignoutClicked()
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        if (!PGS.IsSignedIn) return;
        ApplicationController.isLoggedIn = false;
        DataController.instance.rejectedSignIn = true;
        PGS.SignOut();
        refreshButtons();
        updateProfile();
        ApplicationController.userProfileChanged();
    }

    /// <summary>
    /// Sets the flag before refreshButtons reads it, and opens the waiting screen last, once the
    /// panel and the game know of the login.
    /// </summary>
    public void inspectSucceeded(string playerId)
    {
        updateProfile();
        ApplicationController.isLoggedIn = true;
        DataController.instance.rejectedSignIn = false;
        refreshButtons();
        ApplicationController.userProfileChanged();
        switch (taskAfterSignIn)
        {
            case TaskAfterSignIn.DISPLAYACHIEVEMENTS: PGS.ShowAchievements(); break;
            case TaskAfterSignIn.DISPLAYLEADERBOARDS: PGS.ShowLeaderboards(); break;
            case TaskAfterSignIn.DISPLAYQUEST: PGS.ShowQuestList(); break;
        }
        // Cleared so that a later sign-in does not open the same screen again.
        taskAfterSignIn = TaskAfterSignIn.NONE;
    }

    public void inspectFailed(int errorCode)
    {
        // Only the loss of an existing login is handled; a failed attempt while logged out changes
        // nothing here.
        if (!ApplicationController.isLoggedIn) return;
        Debug.Log("auth_fail");
        ApplicationController.isLoggedIn = false;
        DataController.instance.rejectedSignIn = true;
        refreshButtons();
        ApplicationController.userProfileChanged();
    }
}
