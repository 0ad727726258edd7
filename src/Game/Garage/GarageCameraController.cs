using LaneRush.Game.Core;

namespace LaneRush.Game.Garage;

/// <summary>
/// The showroom's turntable: a sideways drag anywhere on the screen turns the stand, and when left
/// alone it turns slowly by itself, a few seconds one way, a pause, a few seconds again. It works
/// after the frame's updates, so a bike the garage placed this frame already turns with the stand.
/// </summary>
public sealed class GarageCameraController : Controller<GarageCameraController?>
{
    public enum rotaType { left = 0, right = 1, stop = 2 }

    /// <summary>The stand: the garage puts the bike under it.</summary>
    public GameObject? obj;
    /// <summary>Degrees a second for each pixel the pointer is away from where it was pressed.</summary>
    public float speed = 20f;
    public rotaType type = rotaType.stop;
    /// <summary>Seconds left in the idle phase.</summary>
    public float RotaeTime;
    public bool isPressLeft;
    public Vector2 oldPosition;
    public Vector2 newPosition;

    /// <summary>The idle turn each frame, whatever the frame rate.</summary>
    public const float IdleStep = 0.2f;
    public const float PauseSeconds = 2.5f;

    public override void LateUpdate()
    {
        bool held = Input.GetMouseButton(0);
        bool firstHeldFrame = false;
        if (held)
        {
            var pointer = (Vector2)Input.mousePosition;
            if (!isPressLeft)
            {
                oldPosition = pointer;
                isPressLeft = true;
                firstHeldFrame = true;
            }
            else
            {
                newPosition = pointer;
                float dx = newPosition.x - oldPosition.x;
                float dy = newPosition.y - oldPosition.y;
                // The rate follows the distance from the press point, so a finger held still away
                // from it keeps the stand turning.
                if (MathF.Abs(dx) > MathF.Abs(dy) && MathF.Abs(dx) > 0.5f && obj is not null)
                    obj.transform.Rotate(Vector3.down, dx * Time.deltaTime * speed, Space.World);
            }
        }
        else
        {
            isPressLeft = false;
            if (RotaeTime <= 0f)
            {
                if (type == rotaType.stop)
                {
                    RotaeTime = Random.Range(4, 7);
                    type = Random.Range(0, 10) % 2 == 1 ? rotaType.right : rotaType.left;
                }
                else
                {
                    type = rotaType.stop;
                    RotaeTime = PauseSeconds;
                }
            }
        }
        if (firstHeldFrame) return;
        if (obj is not null)
        {
            if (type == rotaType.right) obj.transform.Rotate(Vector3.up, IdleStep, Space.Self);
            else if (type == rotaType.left) obj.transform.Rotate(Vector3.up, -IdleStep, Space.Self);
        }
        RotaeTime -= Time.deltaTime;
    }

    public void displayFlag() { }

    public void hideFlag() { }
}
