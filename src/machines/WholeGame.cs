using Tovrel.Lobby;

namespace Tovrel.Machines;

/// <summary>Puts the client together: the lobby with every machine. The program, the tests and the shots all start it here.</summary>
public static class WholeGame
{
    public static LobbyManager Start(ClientOptions options)
    {
        App.Current.Provide(options);
        App.Current.Provide(new MachineScenes(MachineList.All));
        LanguageChoice.Apply();
        return App.Current.Root.Add(new LobbyManager());
    }
}
