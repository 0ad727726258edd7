using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Race;

namespace LaneRush.Game.Garage;

public sealed partial class MiniGameController
{
    /// <summary>The pointer's x in the frame the strip moves in: 22 units right of a tile's left edge when the strip is at 0.</summary>
    public const float PointerX = 22f;

    /// <summary>Seconds the case's lid takes to open before the strip turns.</summary>
    public const float OpenSeconds = 0.5f;

    private const float TickVelocity = 500f;

    /// <summary>The tile pitch the pin counts its ticks by.</summary>
    private static float TileWidth => Data.CaseTables.TileWidth;

    /// <summary>The pin's bend, degrees in [0, 360): 0 upright, just under 360 bent back by a passing tile edge.</summary>
    private float _pinAngle;

    /// <summary>
    /// Starts a case of the kind: nothing while one is busy. The prize is drawn now; the case's cost
    /// (<paramref name="spend"/>), the spin count and the prize are written in this frame and saved
    /// before the lid opens. True when the case started.
    /// </summary>
    public bool openCase(bool premium, Action? spend)
    {
        if (isBusy) return false;
        var table = premium ? premiumPieceDatas : standartPieceDatas;
        var strip = premium ? premiumPieces : standartPieces;
        var other = premium ? standartPieces : premiumPieces;
        other?.gameObject.SetActive(false);
        strip?.gameObject.SetActive(true);
        currentPieces = strip;
        placeTiles();
        winningPiece = choosePiece(table);
        if (winningPiece is null)
        {
            Debug.LogError("winningPiece is null");
            return false;
        }

        var store = DataController.instance;
        string kind = premium ? "premium" : "standard";
        var data = winningPiece.data;
        _pending = new MiniGamePending
        {
            kind = kind,
            type = data.type,
            amount = data.type == MiniGamePieceType.CAR ? 0 : data.amount,
            model = data.type == MiniGamePieceType.CAR ? getNextLockedCar()?.model ?? "" : "",
        };
        spend?.Invoke();
        store.miniGameSpinCount += 1;
        _pending.Write();
        PlayerPrefs.Save();
        Debug.Log($"mini-game: {kind} case drew {data.type} {data.amount.ToString(CultureInfo.InvariantCulture)}");

        isPremiumCase = premium;
        isBusy = true;
        wheelAnimator?.Play(premium ? "premiumCaseOpen" : "standartCaseOpen");
        Invoke(nameof(startMovement), OpenSeconds);
        return true;
    }

    /// <summary>The spin: its time, and where the strip stops so that the drawn tile is under the pointer.</summary>
    public void startMovement()
    {
        isSpining = true;
        hasStartedSpinning = Time.time;
        totalSpinDuration = Random.Range(11f, 14f);
        spinEndTime = hasStartedSpinning + totalSpinDuration;
        startPos = currentPieces?.anchoredPosition.x ?? 0f;
        finalPos = stopPosition(winningPiece, Random.Range(-94f, 120f));
        nextPinSoundTime = 0f;
        topPinShouldSound = false;
    }

    /// <summary>
    /// Where a spin ends: the tile's left edge + 80 + the offset past a whole number of periods W
    /// (more than 10000 - L units). The offset -94 to 120 keeps the pointer 8 units inside the tile.
    /// </summary>
    public float stopPosition(MiniGamePiece? tile, float offset)
    {
        float l = totalLength;
        float w = l * MathF.Floor(10000f / l);
        if (tile is null)
        {
            Debug.LogError("winningPiece is null");
            return 150f + w + offset;
        }
        return tile.slotX + 80f + w + offset;
    }

    /// <summary>The strip's x at a fraction of the spin: the curve's share of the way, wrapped into one period.</summary>
    public float stripX(float curve) => (startPos - curve * (finalPos + startPos)) % totalLength;

    public override void Update()
    {
        if (isSpining && hasStartedSpinning > 0f && currentPieces is not null)
        {
            float now = Time.time;
            if (now < spinEndTime)
            {
                float c = wheelAnimation.Evaluate((now - hasStartedSpinning) / totalSpinDuration);
                float before = currentPieces.anchoredPosition.x;
                float x = stripX(c);
                currentPieces.anchoredPosition = new Vector2(x, currentPieces.anchoredPosition.y);
                // A wrap jumps a whole period; the speed is that of the tiles.
                float moved = before - x;
                if (moved < -totalLength / 2f) moved += totalLength;
                currentWheelVelocity = Time.deltaTime > 0f ? moved / Time.deltaTime : 0f;
            }
            else
            {
                float x = stripX(1f);
                currentPieces.anchoredPosition = new Vector2(x, currentPieces.anchoredPosition.y);
                currentWheelVelocity = 0f;
                hasStartedSpinning = 0f;
                StartCoroutine(displayResult());
            }
            placeTiles();
            touchPointer();
            pinTicks();
        }
        else if (currentPieces is not null && isOpen)
        {
            placeTiles();
            touchPointer();
        }
        if (isSpining) mirrorPin();
        else if (DataController.instance.playerVipLevel > 0 && !freePremiumCaseReady && Time.time - lastTimerUpdate > 1f)
        {
            lastTimerUpdate = Time.time;
            updateFreeTimer();
        }
    }

    /// <summary>
    /// Puts each tile of the strip at its place or a whole period away from it, whichever lies within
    /// half a period of the pointer, so the strip turns seamlessly with one copy of each tile.
    /// </summary>
    public void placeTiles()
    {
        if (currentPieces is not { } strip) return;
        float x = strip.anchoredPosition.x, l = totalLength;
        for (int i = 0; i < strip.childCount; i++)
        {
            if (strip.GetChild(i).GetComponent<MiniGamePiece>() is not { } piece || piece.presented) continue;
            float centre = x + piece.slotX + TileWidth / 2f - PointerX;
            float shift = -MathF.Floor((centre + l / 2f) / l) * l;
            var rt = (RectTransform)piece.transform;
            rt.anchoredPosition = new Vector2(piece.slotX + TileWidth / 2f + shift, rt.anchoredPosition.y);
        }
    }

    /// <summary>The pointer's trigger: the tile whose rectangle (in the strip's parent) holds the pointer becomes <see cref="activePiece"/>.</summary>
    public void touchPointer()
    {
        if (currentPieces is not { } strip) return;
        if (pieceAt(PointerX) is { } touched) activePiece = touched;
    }

    /// <summary>The strip's tile over a point of the strip's parent frame, if any.</summary>
    public MiniGamePiece? pieceAt(float px)
    {
        if (currentPieces is not { } strip) return null;
        float x = strip.anchoredPosition.x;
        for (int i = 0; i < strip.childCount; i++)
        {
            if (strip.GetChild(i).GetComponent<MiniGamePiece>() is not { } piece || piece.presented || !piece.gameObject.activeSelf) continue;
            float left = x + ((RectTransform)piece.transform).anchoredPosition.x - TileWidth / 2f;
            if (px >= left && px < left + TileWidth) return piece;
        }
        return null;
    }

    /// <summary>Pin ticks: by time while the strip is fast, by the pin springing back off a tile edge when slow.</summary>
    private void pinTicks()
    {
        if (currentPieces is null) return;
        // The next tile edge to the right of the pointer bends the pin back as it comes near.
        float x = currentPieces.anchoredPosition.x;
        float toEdge = ((x - PointerX) % TileWidth + TileWidth) % TileWidth;
        const float reach = 34f;
        _pinAngle = toEdge < reach ? 360f - 28f * (1f - toEdge / reach) : 0f;
        if (_pinAngle >= 360f) _pinAngle = 0f;
        topPin?.localRotation = Quaternion.Euler(0f, 0f, _pinAngle);

        float now = Time.time;
        if (currentWheelVelocity >= TickVelocity)
        {
            if (now > nextPinSoundTime)
            {
                MenuSoundController.Play(AudioType.UI_MINIGAMETICK);
                nextPinSoundTime = now + 234.3f / currentWheelVelocity;
            }
            return;
        }
        float angle = _pinAngle;
        if (angle > 200f && angle < 350f) topPinShouldSound = true;
        if (topPinShouldSound && (angle < 20f || angle > 350f))
        {
            MenuSoundController.Play(AudioType.UI_MINIGAMETICK);
            topPinShouldSound = false;
        }
    }

    /// <summary>The bottom pin mirrors the top one.</summary>
    private void mirrorPin()
    {
        if (topPin is null || bottomPin is null) return;
        var p = topPin.localPosition;
        bottomPin.localPosition = new Vector3(p.x, -p.y, p.z);
        bottomPin.localRotation = Quaternion.Euler(0f, 0f, -_pinAngle);
    }

    /// <summary>
    /// The weighted draw: each table entry stands its weight times in a list, one is picked; the
    /// strip's active tiles are shuffled and the first with that prize is the answer. None when every
    /// weight is 0 or no tile has the prize.
    /// </summary>
    public MiniGamePiece? choosePiece(MiniGamePieceData[] table)
    {
        var list = new List<MiniGamePieceData>();
        foreach (var entry in table)
            for (int i = 0; i < entry.realCount; i++) list.Add(entry);
        if (list.Count == 0) return null;
        var picked = list[Random.Range(0, list.Count)];

        var tiles = (container ?? gameObject).GetComponentsInChildren<MiniGamePiece>();
        for (int i = 0; i < tiles.Length; i++)
        {
            int j = Random.Range(i, tiles.Length);
            (tiles[i], tiles[j]) = (tiles[j], tiles[i]);
        }
        foreach (var tile in tiles)
            if (tile.data.SamePrize(picked)) return tile;
        return null;
    }

    /// <summary>The bike a bike prize grants: the one after the highest owned of the first 26, or the first not owned once bike 25 is.</summary>
    public static CarData? getNextLockedCar()
    {
        var cars = ApplicationController.instance?.cars;
        if (cars is null || cars.Count == 0) return null;
        var store = DataController.instance;
        int last = Math.Min(25, cars.Count - 1);
        if (cars.Count > 25 && store.isCarPurchased(cars[25].model))
        {
            foreach (var car in cars)
                if (!store.isCarPurchased(car.model)) return car;
            return cars[^1];
        }
        for (int k = last; k >= 0; k--)
            if (store.isCarPurchased(cars[k].model)) return k + 1 < cars.Count ? cars[k + 1] : cars[^1];
        return cars[^1];
    }

    /// <summary>An owned bike, each counted once per owned tyre; the catalogue's first with none.</summary>
    public static CarData? getRandomUnlockedCar()
    {
        var cars = ApplicationController.instance?.cars;
        if (cars is null || cars.Count == 0) return null;
        var store = DataController.instance;
        var entries = new List<CarData>();
        foreach (var car in cars)
        {
            if (!store.isCarPurchased(car.model)) continue;
            foreach (var tire in car.availableTires)
                if (store.isGarageItemPurchased(car.model, tire)) entries.Add(car);
        }
        return entries.Count == 0 ? cars[0] : entries[Random.Range(0, entries.Count)];
    }
}
