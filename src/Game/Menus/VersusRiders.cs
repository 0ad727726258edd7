using System.Globalization;
using LaneRush.Game.Data;
using LaneRush.Game.Modes;

namespace LaneRush.Game.Menus;

/// <summary>The computer riders of a race on the versus panel's cards.</summary>
public static class VersusRiders
{
    /// <summary>How many computer riders the race has.</summary>
    public static int count(RaceData? race) => race?.racers.Length ?? 0;

    /// <summary>A rider's rating on the panel: the bike's own plus the race's difficulty (halves to even).</summary>
    public static int rating(RacerData racer, RaceData race) => racer.vehiclePR + (int)MathF.Round(race.difficulty * 70f);

    /// <summary>One card per rider, no more cards than the panel has (a warning names the riders left out).</summary>
    public static void fill(LoadingController panel, RaceData race)
    {
        var racing = RacingController.instance;
        for (int i = 0; i < race.racers.Length; i++)
        {
            if (i >= panel.racers.Length)
            {
                Debug.LogWarning($"The versus panel has {panel.racers.Length} rider cards; not shown: {string.Join(", ", race.racers[i..])}");
                return;
            }
            if (racing?.getRacerDataFromName(race.racers[i]) is not { } racer) continue;
            var card = panel.racers[i];
            card.container.SetActive(true);
            // Until the career names its riders, a rider shows its label and its bike's picture.
            card.name.text = racer.avatar.name != "" ? racer.avatar.name : racer.label.ToString();
            card.stars.sprite = racer.stars;
            card.stars.enabled = racer.stars is not null;
            if (racer.stars is not null) card.stars.SetNativeSize();
            card.level.text = "";
            card.photo.sprite = racer.avatar.avatar ?? panel.defaultAvatar;
            card.flag.sprite = racer.avatar.flag;
            card.flag.enabled = racer.avatar.flag is not null;
            card.pr.text = rating(racer, race).ToString(CultureInfo.InvariantCulture);
            card.car.texture = racer.vehiclePhoto ?? (TrafficCatalogue.racer(racer.vehicleName) is { } rival ? MultiPlayerRenderCamera.instance?.getCarTexture(rival.bike) : null);
        }
    }
}
