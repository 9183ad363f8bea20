/*
 * Draws a face at 0.66 of the side inside a tier frame; Show sets both from the member. Only two
 * avatars have a face of their own, and any other index gets the guest picture.
 */
namespace Tovrel.Lobby;

/// <summary>The player's avatar in the frame of their tier.</summary>
internal sealed class AvatarView : Picture
{
    private readonly Picture face;

    public AvatarView(float side) : base(LobbyManager.tierSprite(0))
    {
        Size = new(side);
        face = Add(new Picture("lobby/guest") { Size = new(side * 0.66f) });
    }

    public void Show(RMember member)
    {
        var worn = (GGameItem)member.AvatarIndex;
        Source = LobbyManager.tierSprite(member.Tier);
        face.Source = worn is GGameItem.Zevrin or GGameItem.Lisko ? LobbyManager.inventorySprite(worn) : "lobby/guest";
    }
}
