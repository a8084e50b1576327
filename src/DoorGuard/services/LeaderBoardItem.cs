using System.Globalization;
using DoorGuard.Platform;

namespace DoorGuard.Services;

/// <summary>One row of the leaderboard list.</summary>
public sealed class LeaderBoardItem : Component
{
    public Sprite? _localUserSprite;
    public Text? _rank;
    public Text? _name;
    public Text? _points;

    public void Init(int rank, string username, long points, bool isLocalUser)
    {
        if (_rank is not null) _rank.Value = rank.ToString(CultureInfo.InvariantCulture);
        if (_name is not null) _name.Value = username;
        if (_points is not null) _points.Value = points.ToString(CultureInfo.InvariantCulture);
        if (isLocalUser && GetComponent<Image>() is { } image)
        {
            image.Sprite = _localUserSprite;
            // The sprite brings its own colours; the plate's tint would darken them.
            image.Color = Color.White;
        }
    }
}
