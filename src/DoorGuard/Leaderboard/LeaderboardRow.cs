using System.Globalization;
using DoorGuard.Engine;
namespace DoorGuard.Leaderboard;

/// <summary>One row of the leaderboard list.</summary>
public sealed class LeaderboardRow : Component
{
    public Sprite? LocalUserSprite;
    public Text? Rank;
    public Text? Name;
    public Text? Points;

    public void Init(int rank, string username, long points, bool isLocalUser)
    {
        if (Rank is not null) Rank.Value = rank.ToString(CultureInfo.InvariantCulture);
        if (Name is not null) Name.Value = username;
        if (Points is not null) Points.Value = points.ToString(CultureInfo.InvariantCulture);
        if (isLocalUser && GetComponent<Image>() is { } image)
        {
            image.Sprite = LocalUserSprite;
            // The sprite brings its own colours; the plate's tint would darken them.
            image.Color = Color.White;
        }
    }
}
