using LaneRush.Game.Core;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Modes;

/// <summary>
/// The duel's HUD and race end: the two riders' places while they ride, each one's finish at the
/// room's distance, the race-end list with both rows, the won counts, and the packing of the
/// player's recorded run for the duel service. It runs before the race director, so its finish
/// (at the target) opens the race-end list before the director's (past it) ends the run.
/// </summary>
[UpdateOrder(UpdateOrders.DuelHud)]
public sealed partial class MultiPlayerUIController : Controller<MultiPlayerUIController?>
{
    public const float progressBarSize = 254f;
    /// <summary>The cursor's alpha is this over its depth in the camera's view (the career's is 15).</summary>
    public const float CursorFade = 30f;

    /// <summary>The duel's race-end list is open.</summary>
    public static bool isOpen;
    /// <summary>The last duel was won; read by the results.</summary>
    public static bool isWin;

    /// <summary>Index 0 the player, index 1 the rival.</summary>
    public RacerCursor[] racerCursors = [new RacerCursor { name = "player" }, new RacerCursor { id = 1, name = "opponent" }];
    /// <summary>The room's finish distance, km.</summary>
    public float totalRaceDistance;
    public float playerDistance;
    public CarController? carController;
    public CarController? opponentController;
    public Camera? mainCamera;

    public GameObject? racingContainer;
    public Text? titleLabel;
    /// <summary>Templates of a racer-list row and of the floating cursor, cloned per rider on the first frame.</summary>
    public GameObject? listItem;
    public GameObject? racerCursor;
    /// <summary>The player's stars on the race-end list; the player racer's own when none.</summary>
    public Sprite? starSprite;
    public GameObject? raceEndContainer;
    public GameObject? winnerLabel;
    public GameObject? loserLabel;
    public GameObject? vsGO;
    public GameObject? particles;
    public Text? playerPosition;
    /// <summary>The bar from the start to the finish, with a point for each rider.</summary>
    public GameObject? racingProgress;
    public RaceEndRow[] raceResults = [];

    public override void Start()
    {
        if (ApplicationController.currentGameType != GameType.Multiplayer)
        {
            enabled = false;
            racingContainer?.SetActive(false);
            return;
        }
        mainCamera = Camera.main;
        carController = GameController.carController;
        opponentController = GameController.opponentController;
        racingContainer?.SetActive(true);
        raceEndContainer?.SetActive(false);
        if (titleLabel is not null) titleLabel.text = Localization.Get("multiplayer");
        buildRacers();
        takeBikePictures();
        reset();
    }

    /// <summary>
    /// The race-end list shows both bikes as the loading overlay drew them; a duel started without it
    /// (straight into the race scene) has them drawn here, once, before the ride.
    /// </summary>
    private static void takeBikePictures()
    {
        if (ApplicationController.playerCarPhoto is not null && MultiplayerConnection.OpponentCarPicture is not null) return;
        var camera = MultiPlayerRenderCamera.instance ?? MultiPlayerRenderCamera.Create();
        if (ApplicationController.playerCarPhoto is null)
            ApplicationController.playerCarPhoto = MultiplayerConnection.CarData is { } mine ? camera.getCarTexture(mine)
                : camera.getCarTexture(GameController.carController?.carData.model ?? DataController.instance.lastSelectedCarModel);
        if (MultiplayerConnection.OpponentCarPicture is null && MultiplayerConnection.OpponentCarData is { } theirs)
            MultiplayerConnection.OpponentCarPicture = camera.getCarTexture(theirs);
    }

    /// <summary>Both riders back on the road, nobody placed.</summary>
    public void reset()
    {
        isOpen = false;
        isWin = false;
        if (playerPosition is not null) playerPosition.text = "0";
        _playerPosShown = -1;
        totalRaceDistance = MultiplayerConnection.SelectedRoomType?.TargetDistance ?? 0;
        foreach (var r in racerCursors)
        {
            r.finalPos = 0;
            r.finalTime = 0f;
            r.raceEnded = false;
            r.eliminated = false;
            RacingUIController.resetWidgets(r);
            r.placePoint(true, 0f, 0f, progressBarSize);
        }
    }

    private int _playerPosShown = -1;

    private float distanceOf(int i) => (i == 0 ? carController : opponentController)?.getDistance() ?? 0f;

    public override void Update()
    {
        carController ??= GameController.carController;
        opponentController ??= GameController.opponentController;
        playerDistance = distanceOf(0);
        for (int i = 0; i < racerCursors.Length; i++)
        {
            var r = racerCursors[i];
            if (r.raceEnded) continue;
            r.distance = distanceOf(i);
            int place = placeOf(i);
            if (i == 0 && playerPosition is not null && place != _playerPosShown)
            {
                _playerPosShown = place;
                playerPosition.text = RacingUIController.number(place);
            }
            if (GameController.gameStatus == GameStatus.INGAME && place != r.shownPos)
            {
                r.shownPos = place;
                if (r.listPos is not null) r.listPos.text = RacingUIController.number(place);
                // The row template is the list's first child; the rows follow it in place order.
                r.listRect?.SetSiblingIndex(place);
            }
            if (totalRaceDistance > 0f) r.placePoint(true, Math.Clamp(r.distance / totalRaceDistance, 0f, 1f), r.distance - playerDistance, progressBarSize);
            else r.placePoint(false, 0f, r.distance - playerDistance, progressBarSize, hideOutside: true);
            r.placeCursor(r.distance - playerDistance, i == 1 ? opponentController?.transform.position : null, mainCamera ??= Camera.main, CursorFade, RacingUIController.CursorWindow);
            if (totalRaceDistance > 0f && r.distance >= totalRaceDistance)
            {
                r.finalTime = GameController.gameTime;
                r.finalPos = place;
                r.raceEnded = true;
                RacingUIController.markFinished(r);
                r.placePoint(true, 1f, 0f, progressBarSize);
                if (i == 0) endRacing(RaceState.None);
            }
        }
    }

    /// <summary>1, plus 1 when the other rider is further; then past every place already taken.</summary>
    private int placeOf(int i)
    {
        int place = 1 + (distanceOf(1 - i) > distanceOf(i) ? 1 : 0);
        while (taken(place)) place++;
        return place;
    }

    // A plain loop: the HUD ranks every tick and must not allocate doing it.
    private bool taken(int place)
    {
        foreach (var r in racerCursors)
            if (r.finalPos == place) return true;
        return false;
    }

    public void endRacingDelayed() => endRacing(RaceState.None);

    public void winRacingDelayed() => endRacing(RaceState.Win);

    public void lostRacingDelayed() => endRacing(RaceState.Lost);

    public void endRacing(RaceState state)
    {
        if (GameController.gameStatus == GameStatus.GAMEOVER) return;
        for (int i = 0; i < racerCursors.Length; i++)
        {
            var r = racerCursors[i];
            if (r.raceEnded) continue;
            r.finalPos = placeOf(i);
            r.raceEnded = true;
            RacingUIController.markFinished(r);
            r.finalTime = i == 0 ? GameController.multiplayerSelfFinishTime : GameController.multiplayerOpponentFinishTime;
        }
        isWin = state switch
        {
            RaceState.Win => true,
            RaceState.Lost => false,
            _ => racerCursors[0].finalPos == 1,
        };
        GameController.instance?.showRaceEnd(false);
    }

    /// <summary>The active riders: those not yet at their end.</summary>
    public int getActiveRacerCount() => racerCursors.Count(static r => !r.raceEnded);

    /// <summary>"--:--:--" for no time (unless <paramref name="showZero"/>), else minutes, seconds and hundredths.</summary>
    public static string timeToString(float seconds, bool showZero)
        => seconds <= 0f && !showZero ? "--:--:--" : RacingUIController.timeToString(seconds);

    /// <summary>Opens the race-end list; the run is packed for the service half a second later.</summary>
    public void displayRaceEnd()
    {
        if (isOpen) return;
        isOpen = true;
        Invoke(nameof(packRun), 0.5f);
        var store = DataController.instance;
        if (isWin)
        {
            store.wins += 1;
            switch (ApplicationController.currentLevelType)
            {
                case LevelType.Village: store.multiplayerMap1WonCount += 1; break;
                case LevelType.Desert: store.multiplayerMap2WonCount += 1; break;
                case LevelType.Winter: store.multiplayerMap3WonCount += 1; break;
                case LevelType.City: store.multiplayerMap4WonCount += 1; break;
            }
        }
        fillRows();
        vsGO?.SetActive(true);
        particles?.SetActive(isWin);
        winnerLabel?.SetActive(isWin);
        loserLabel?.SetActive(!isWin);
        if (raceEndContainer is not null)
        {
            raceEndContainer.SetActive(true);
            if (GetChild.Get<CanvasGroup>(raceEndContainer, "racers") is { } group) group.alpha = 1f;
            GetChild.Object(raceEndContainer, "clickArea")?.SetActive(true);
        }
        Invoke(nameof(raceEndAnimated), 0.5f);
        // The local service's rival may answer with an offer of its own.
        if (GameController.instance is { } director) director.StartCoroutine(director.ShouldOpponentAskRematch());
    }

    /// <summary>Half a second into the list: it animates in, the traffic goes and the bike stops.</summary>
    public void raceEndAnimated()
    {
        raceEndContainer?.GetComponent<Animator>()?.Play(RacingHudBuilder.RaceEndAnimation);
        TrafficController.hideTraffic();
        carController?.stopCar();
    }

    /// <summary>Packs the recorded run and hands it to the service; a run whose recording stopped goes without streams.</summary>
    public void packRun()
    {
        GameController.gameStatus = GameStatus.GAMEOVER;
        byte[]? positions = null, events = null;
        if (GameController.isRecording)
        {
            positions = MultiplayerData.PackPositions(GameController.multiplayerDataCar);
            events = MultiplayerData.PackEvents(GameController.multiplayerDataEvents);
            GameController.isRecording = false;
        }
        MultiplayerConnection.SaveGame(positions, events, isWin, MultiplayerConnection.GameData?.SelfFinished ?? false);
    }

    /// <summary>Continue: the rows fade out, the click area goes, the list closes and the results open.</summary>
    public void buttonContinueClicked()
    {
        isOpen = false;
        if (raceEndContainer is not null)
        {
            if (GetChild.Get<CanvasGroup>(raceEndContainer, "racers") is { } group) group.alpha = 0f;
            GetChild.Object(raceEndContainer, "clickArea")?.SetActive(false);
            raceEndContainer.SetActive(false);
        }
        GameController.instance?.showGameOver();
    }

    static MultiPlayerUIController() => StaticState.Register(static () =>
    {
        isOpen = false;
        isWin = false;
    });
}
