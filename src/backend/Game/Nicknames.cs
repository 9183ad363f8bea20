/*
 * Changes a player's nickname once the world's rules accept it and the database finds it free.
 */
using System.Text.Json.Nodes;
using Tovrel.Backend.Players;
using Tovrel.Rules;

namespace Tovrel.Backend.Game;

internal static class Nicknames
{
    public static JsonObject Change(GameCall call)
    {
        var nickname = call.Form.Text("nickname");
        if (!call.World.Nicknames.Accepts(nickname))
        {
            throw new Refusal(
                LCode.UnacceptableCharacters,
                "A nickname is 2 to 16 visible characters, without quotes or backslashes, and no banned word.");
        }

        // Rename both tests and writes, so the taken name shows only in its result and needs no
        // lookup beforehand.
        if (!call.Sql.Rename(call.Player, nickname))
            throw new Refusal(LCode.NicknameIsAlreadyUsing, "Another player has this nickname.");
        return new JsonObject { ["nickname"] = nickname };
    }
}
