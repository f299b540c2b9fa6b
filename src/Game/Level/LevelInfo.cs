using System.Numerics;
using Purrloom.Engine;

namespace Purrloom.Game.Level;

/// <summary>Describes a level's picture for authoring. Play reads the picture itself.</summary>
[Serializable]
internal sealed class LevelInfo
{
    public string name = "";
    public LevelItemInfo backgroundInfo = new();
    public List<LevelItemInfo> catInfos = [];
}

/// <summary>Describes the background, or one cat.</summary>
[Serializable]
internal sealed class LevelItemInfo
{
    public string itemName = "";
    public Sprite? sprite = null;
    public string spriteName = "";
    public Vector2 size = Vector2.Zero;
    public Vector2 position = Vector2.Zero;
}

/// <summary>Marks an element of a picture. Play does not depend on it.</summary>
internal class BaseLevelItem : Component
{
    public Image? image = null;
}

/// <summary>Marks a cat of a picture.</summary>
internal sealed class LevelCat : BaseLevelItem;
