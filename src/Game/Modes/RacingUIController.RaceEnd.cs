/*
 * Shows the race-end list and leaves it again. At a race's end displayRaceEnd settles the skip
 * outcome, has fillRow write one row per racer from the records in racerCursors, opens the
 * container and starts a coroutine for the delayed part. It relies on isWin, isBonusWin and each
 * record's finalPos and finalTime being decided beforehand, which endRacing does before it asks
 * for the list. The list stays up with isOpen set until buttonContinueClicked closes it and hands
 * over to showGameOver.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Platform;
using LaneRush.Game.Race;

namespace LaneRush.Game.Modes;

public sealed partial class RacingUIController
{
    /// <summary>The plain preference that marks the first Continue of an installation (it shows no advert).</summary>
    public const string FirstAdKey = "firstAD";

    /// <summary>The race-end list was opened for a skipped race.</summary>
    public bool skippedRace;

    /// <summary>
    /// Opens the race-end list: a row per racer (the player first, then the race's racers in race order),
    /// the winner's row glowing; half a second later the list animates in, the traffic goes and the bike
    /// stops. A won career race advances the career.
    /// </summary>
    public void displayRaceEnd(bool skipRace)
    {
        skippedRace = skipRace;
        // A skipped race counts as won but earns no bonus. This must come before the rows, labels
        // and career step below, which all read isWin; the racers' recorded places and times stay
        // as they were.
        if (skipRace)
        {
            isWin = true;
            isBonusWin = false;
        }
        var cursors = racerCursors ?? Array.Empty<RacerCursor>();
        var racing = RacingController.instance;
        var race = currentRace;
        // Every row is hidden first, because fillRow switches on only those it fills: three racers
        // in a list of five rows leave the last two hidden.
        foreach (var row in raceResults) row.SetActive(false);
        for (int i = 0; i < cursors.Length && i < raceResults.Length; i++)
            fillRow(raceResults[i], cursors[i], i == 0, cursors.Length, race, racing);
        vsGO?.SetActive(cursors.Length == 2);
        particles?.SetActive(isWin);
        winnerLabel?.SetActive(isWin);
        loserLabel?.SetActive(!isWin);
        if (raceEndContainer is not null)
        {
            raceEndContainer.SetActive(true);
            // Continue leaves this group at alpha 0, so it has to be made visible again on each
            // opening.
            if (GetChild.Get<CanvasGroup>(raceEndContainer, "racers") is { } group) group.alpha = 1f;
            GetChild.Object(raceEndContainer, "clickArea")?.SetActive(true);
        }
        isOpen = true;
        StartCoroutine(showRaceEndLater());

        if (racing is not null && racing.maps.Length > 0)
        {
            // The played race's id is stored before setToNextRace runs. A skipped career race
            // advances too, since isWin was set above.
            racing.lastPlayedRaceID = racing.currentMap.lastRaceId;
            if (isWin && racing.currentRacingType == RacingType.NormalRacing) racing.setToNextRace();
        }
    }

    private System.Collections.IEnumerator showRaceEndLater()
    {
        yield return new WaitForSeconds(0.5f);
        raceEndContainer?.GetComponent<Animator>()?.Play("raceEnd");
        hideTraffic();
        GameController.carController?.stopCar();
    }

    /// <summary>
    /// Fills one row in two passes: first the parts that differ between player and rival, then the
    /// highlight that depends on the place. Missing race data leaves the cursor's own name in the
    /// row and its pictures hidden.
    /// </summary>
    private void fillRow(GameObject row, RacerCursor c, bool isPlayer, int count, RaceData? race, RacingController? racing)
    {
        row.SetActive(true);
        var data = isPlayer ? racing?.getPlayerData() : racing?.getRacerDataFromName((RacerLabels)c.label);
        var info = row.transform.Find("info");
        setText(GetChild.Text(row, "name"), data?.avatar.name ?? c.name);
        setText(GetChild.Text(row, "number"), number(c.finalPos));
        setText(GetChild.Text(row, "time"), timeToString(c.finalTime));
        if (isPlayer)
        {
            var figure = ApplicationController.instance?.GetFigureData();
            setImage(GetChild.Image(row, "photo"), figure?.icon ?? data?.avatar.avatar);
            setImage(info is null ? null : GetChild.Image(row, "info", "stars"), starSprite ?? data?.stars);
            setImage(info is null ? null : GetChild.Image(row, "info", "flag"), data?.avatar.flag);
            if (info is not null)
                setText(GetChild.Text(row, "info", "level"), Localization.Get("Level") + " " + number(DataController.instance.playerLevel));
            if (GetChild.RawImage(row, "car") is { } car)
            {
                car.texture = ApplicationController.playerCarPhoto;
                // Without a picture the whole object is hidden, so no empty frame is drawn.
                car.gameObject.SetActive(car.texture is not null);
            }
            var bike = GameController.carController?.carData;
            setText(GetChild.Text(row, "pr"), bike is null ? "" : number(bike.currentPR));
            GetChild.Object(row, "youwin")?.SetActive(isWin);
            GetChild.Object(row, "youlose")?.SetActive(!isWin);
            var colour = isWin ? GameColors.racerWinnerColors : GameColors.racerLoserColors;
            tint(GetChild.Image(row, "numberbg"), colour);
            tint(GetChild.Image(row, "frame"), colour);
            GetChild.Object(row, "frame")?.SetActive(!isWin);
        }
        else
        {
            setImage(GetChild.Image(row, "photo"), data?.avatar.avatar);
            setImage(info is null ? null : GetChild.Image(row, "info", "stars"), data?.stars);
            setImage(info is null ? null : GetChild.Image(row, "info", "flag"), data?.avatar.flag);
            if (info is not null) setText(GetChild.Text(row, "info", "level"), "");
            if (GetChild.RawImage(row, "car") is { } car)
            {
                car.texture = data?.vehiclePhoto;
                car.gameObject.SetActive(car.texture is not null);
            }
            // The rating grows by 70 per unit of difficulty: a vehiclePR of 400 at difficulty 0.5
            // shows 435. A missing race counts as difficulty 0, and missing racer data shows 0.
            int pr = data is null ? 0 : (int)MathF.Round(data.vehiclePR + (race?.difficulty ?? 0f) * 70f);
            setText(GetChild.Text(row, "pr"), number(pr));
            GetChild.Object(row, "youwin")?.SetActive(false);
            GetChild.Object(row, "youlose")?.SetActive(false);
        }
        // This runs last for player and rivals alike, so its frame state and tints replace those
        // set above.
        if (c.finalPos == 1)
        {
            // A lone racer can hold place 1 and still have lost, as when the countdown runs out;
            // glow and frame then stay off.
            bool glow = count >= 2 || isWin;
            GetChild.Object(row, "glow")?.SetActive(glow);
            GetChild.Object(row, "frame")?.SetActive(glow);
            tint(GetChild.Image(row, "frame"), GameColors.racerWinnerColors);
            tint(GetChild.Image(row, "numberbg"), GameColors.racerWinnerColors);
            row.transform.localScale = new Vector3(1.1f, 1.1f, 1.1f);
        }
        else
        {
            GetChild.Object(row, "glow")?.SetActive(false);
            GetChild.Object(row, "frame")?.SetActive(isPlayer && !isWin);
            tint(GetChild.Image(row, "frame"), GameColors.racerLoserColors);
            tint(GetChild.Image(row, "numberbg"), GameColors.racerLoserColors);
            // Rows are reused, so one enlarged for an earlier winner must return to normal size.
            row.transform.localScale = Vector3.one;
        }
    }

    /// <summary>Continue on the race-end list (also the back key while it is open): the results follow.</summary>
    public void buttonContinueClicked()
    {
        if (raceEndContainer is not null)
        {
            if (GetChild.Get<CanvasGroup>(raceEndContainer, "racers") is { } group) group.alpha = 0f;
            GetChild.Object(raceEndContainer, "clickArea")?.SetActive(false);
            raceEndContainer.SetActive(false);
        }
        isOpen = false;
        // Only the key's presence is tested: the first Continue stores it, later ones ask for the
        // advert. The game-over step follows in both cases.
        if (PlayerPrefs.HasKey(FirstAdKey)) AdTools.instace?.showAD(1, null, null);
        else PlayerPrefs.SetString(FirstAdKey, "1");
        showGameOver();
    }

    private static void setImage(Image? image, Sprite? sprite)
    {
        if (image is null) return;
        image.sprite = sprite;
        // An Image without a sprite would draw as a plain rectangle, so it is disabled until a
        // sprite is set again.
        image.enabled = sprite is not null;
    }

    private static void tint(Image? image, Color colour)
    {
        if (image is not null) image.color = colour;
    }
}
