using Orvane.Engine.Text;
using Orvane.Tavrenic.Data.Gameplay;

namespace Orvane.Tavrenic.Gameplay.UI;

/// <summary>A player's picture and name; a template may leave out either.</summary>
public sealed class FtPlayerAvatar(Image? avatar = null, Label? username = null) : Component
{
    private readonly Image? _avatar = avatar;
    private readonly Label? _username = username;

    public void SetData(PlayerData playerData)
    {
        _avatar?.Picture = playerData.Avatar;
        _username?.Text = RichText.Escape(playerData.Username);
    }
}
