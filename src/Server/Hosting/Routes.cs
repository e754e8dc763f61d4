/*
 * Gathers the endpoint registrations in one place: ServerApp.Build calls Map after it has created
 * the database and set the exception handler, and Map passes the same route builder to each
 * endpoint class in turn.
 */
using Quillhaven.Kelpmoor.Server.Administration;
using Quillhaven.Kelpmoor.Server.Saves;

namespace Quillhaven.Kelpmoor.Server.Hosting;

/// <summary>Every address the game calls, relative to the server's base address.</summary>
public static class Routes
{
    public static void Map(IEndpointRouteBuilder routes)
    {
        ContentEndpoints.Map(routes);
        LoginEndpoints.Map(routes);
        SaveEndpoints.Map(routes);
        FriendEndpoints.Map(routes);
        TradeEndpoints.Map(routes);
        PhotoEndpoints.Map(routes);
        NoticeEndpoints.Map(routes);
        PushTokenEndpoints.Map(routes);
        ProfanityEndpoints.Map(routes);
        AdministrationEndpoints.Map(routes);
    }
}
