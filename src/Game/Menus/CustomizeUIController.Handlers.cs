using LaneRush.Game.Core;
using LaneRush.Game.Menus.Map;

namespace LaneRush.Game.Menus;

// The controls' change handlers: each sets its ride value and recomputes the prize.
public sealed partial class CustomizeUIController
{
    /// <summary>Seconds the police hint stays up.</summary>
    public const float HintSeconds = 0.8f;

    /// <summary>A ride kind was chosen ("free" or a race rule in lower case): the controls follow it.</summary>
    public void raceModeChanged(string newKind)
    {
        modeList?.SetActive(false);
        usable(trafficRateSlider, true);
        usable(trafficMobilitySlider, true);
        usable(trafficSpeedSlider, true);
        usable(raceDifficultySlider, true);
        show(raceDifficultyRow, false);
        show(raceRacerCountRow, false);
        show(raceDistanceRow, false);
        show(raceTimeRow, false);
        show(laneSettings, true);
        show(racingSettings, false);
        setText(rightTitle, Localization.Get("lanesettings"));
        if (raceTimeSlider is not null) raceTimeSlider.maxValue = TimeMaximum;

        string k = newKind.ToLowerInvariant();
        if (k == Free || !Enum.TryParse<RaceType>(k, ignoreCase: true, out var mode) || mode == RaceType.Boss || !Enum.IsDefined(mode))
        {
            k = Free;
            isRacing = false;
            if (policeRate > 0f) forceOneWay();
            else usable(twoWayRow, true);
        }
        else
        {
            isRacing = true;
            show(laneSettings, false);
            show(racingSettings, true);
            setText(rightTitle, Localization.Get("racesettings"));
            raceMode = mode;
            racerCount = racerCountNumerator?.value ?? racerCount;
            // The shown difficulty is the one raced (a clock race leaves it at 0 and shows 0.5).
            if (raceDifficultySlider is not null) raceDifficulty = raceDifficultySlider.value;
            switch (raceMode)
            {
                case RaceType.NoTraffic:
                    showRows(difficulty: true, racers: true, distance: true, time: false);
                    foreach (var s in new[] { trafficRateSlider, trafficMobilitySlider, trafficSpeedSlider })
                    {
                        setSlider(s, 0f);
                        usable(s, false);
                    }
                    raceTime = 1f;
                    if (racerCount == 0f) racerCount = 1f;
                    break;
                case RaceType.Elimination:
                    showRows(difficulty: true, racers: true, distance: false, time: true);
                    // Lowering the maximum pulls a longer time down to it, and that reports the new time.
                    if (raceTimeSlider is not null) raceTimeSlider.maxValue = EliminationTimeMaximum;
                    if (raceTime > EliminationTimeMaximum) raceTime = EliminationTimeMaximum;
                    showTime();
                    if (racerCount == 0f) racerCount = 1f;
                    break;
                case RaceType.Timed:
                    showRows(difficulty: true, racers: false, distance: true, time: true);
                    setSlider(raceDifficultySlider, 0.5f);
                    usable(raceDifficultySlider, false);
                    raceDifficulty = 0f;
                    racerCount = 0f;
                    showTime();
                    break;
                default:
                    showRows(difficulty: true, racers: true, distance: true, time: false);
                    raceTime = UntimedRaceTime;
                    if (racerCount == 0f) racerCount = 1f;
                    break;
            }
        }
        // Speed and lane changes mean nothing without traffic.
        if (trafficRateSlider is { interactable: true, value: <= 0f })
        {
            usable(trafficSpeedSlider, false);
            usable(trafficMobilitySlider, false);
        }
        setText(modeLabel, Localization.Get("race_opt_" + k));
        setText(modeComment, Localization.Get("race_comment_" + k));
        int icon = Array.IndexOf(Kinds, k);
        if (modeIcon is not null && icon >= 0 && icon < modeIcons.Length)
        {
            modeIcon.sprite = modeIcons[icon];
            modeIcon.SetNativeSize();
        }
        calPrize();
        if (isOpen && !_relabelling) Debug.Log($"custom setup: {kind}, prize {prizeText?.text}");
    }

    // A kind that shows the time row puts the slider at the time, within its bounds; the slider
    // reports a change, and the value is whatever the slider then shows.
    private void showTime()
    {
        if (raceTimeSlider is null) return;
        raceTimeSlider.value = Math.Clamp(raceTime, TimeMinimum, raceTimeSlider.maxValue);
        raceTime = raceTimeSlider.value;
        setText(raceTimeLabel, MapController.timeToString(raceTime));
    }

    private void showRows(bool difficulty, bool racers, bool distance, bool time)
    {
        show(raceDifficultyRow, difficulty);
        show(raceRacerCountRow, racers);
        show(raceDistanceRow, distance);
        show(raceTimeRow, time);
    }

    private void forceOneWay()
    {
        if (oneWayRow is not null) oneWayRow.isOn = true;
        if (twoWayRow is not null)
        {
            twoWayRow.isOn = false;
            usable(twoWayRow, false);
        }
        laneType = WayType.Oneway;
    }

    /// <summary>The lane toggles: true when one-way is chosen.</summary>
    public void laneModeChanged(bool oneWay)
    {
        laneType = oneWay ? WayType.Oneway : WayType.Twoway;
        calPrize();
    }

    public void weatherChanged(string mode)
    {
        weatherMode = mode;
        calPrize();
    }

    public void trafficRateChanged(float value)
    {
        trafficRate = value;
        if (value > 0f)
        {
            usable(trafficSpeedSlider, true);
            usable(trafficMobilitySlider, true);
        }
        else
        {
            setSlider(trafficSpeedSlider, 0f);
            setSlider(trafficMobilitySlider, 0f);
            usable(trafficSpeedSlider, false);
            usable(trafficMobilitySlider, false);
        }
        calPrize();
    }

    public void trafficSpeedChanged(float value)
    {
        trafficSpeed = value;
        calPrize();
    }

    public void trafficMobilityChanged(float value)
    {
        trafficMobility = value;
        calPrize();
    }

    public void raceDifficultyChanged(float value)
    {
        raceDifficulty = value;
        calPrize();
    }

    public void racerCountChanged(float value)
    {
        // A race against the clock has no racers, whatever the hidden stepper says when it first shows.
        if (isRacing && raceMode == RaceType.Timed) return;
        racerCount = value;
        calPrize();
    }

    /// <summary>The police stepper (0 to 10): a free ride with police is one-way only.</summary>
    public void policeRateChanged(float value)
    {
        policeRate = value / maxPolice;
        if (!isRacing)
        {
            if (policeRate > 0f)
            {
                bool wasTwoWay = twoWayRow is { isOn: true };
                forceOneWay();
                if (wasTwoWay) showPoliceHint();
            }
            else usable(twoWayRow, true);
        }
        calPrize();
    }

    public void raceDistanceChanged(float value)
    {
        raceDistance = value;
        bool kmh = DataController.instance.speedUnitKMH;
        // The race is built in the unit shown, so the label names it.
        setText(raceDistanceLabel, ((int)value).ToString(System.Globalization.CultureInfo.InvariantCulture) + (kmh ? " KM" : " MI"));
        calPrize();
    }

    public void raceTimeChanged(float value)
    {
        raceTime = value;
        setText(raceTimeLabel, MapController.timeToString(value));
        calPrize();
    }

    /// <summary>A two-way click refused while police ride: the hint says why.</summary>
    public void showPoliceHint()
    {
        if (policeHint is null) return;
        CancelInvoke(nameof(hidePoliceHint));
        policeHint.SetActive(true);
        Invoke(nameof(hidePoliceHint), HintSeconds);
    }

    public void hidePoliceHint() => policeHint?.SetActive(false);

    private static void setText(Text? label, string text)
    {
        if (label is not null) label.text = text;
    }
}
