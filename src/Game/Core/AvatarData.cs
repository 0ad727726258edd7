namespace LaneRush.Game.Core;

/// <summary>The face of a racer: shown name, pictures, flag and colour.</summary>
[Serializable]
public sealed class AvatarData
{
    public string name = "";
    public Sprite? avatar;
    public Sprite? photo;
    public Sprite? flag;
    public Color color = Color.white;
}
