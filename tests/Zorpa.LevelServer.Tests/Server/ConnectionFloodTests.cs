/*
 * Opens far more idle TCP connections than the server process may hold and checks that it sheds
 * the excess, logs it and keeps answering. The sockets stay open while two requests are made, then
 * are released, after which the server must still be running and answer again.
 */
using System.Net;
using System.Net.Sockets;
using Zorpa.LevelServer.Tests.Support;

namespace Zorpa.LevelServer.Tests.Server;

public sealed class ConnectionFloodTests
{
    [Fact]
    public async Task A_flood_of_idle_connections_past_the_open_file_limit_is_shed_and_logged_and_the_server_answers_through_it()
    {
        using var root = new TempFolder();
        await using var server = await ServerProcess.StartAsync(root.File("levels"), ["--idle-timeout", "2"], openFiles: 512);
        Assert.True(await server.WaitFor("at most 128 connections"), server.AllOutput);

        var flood = new List<Socket>();
        try
        {
            // 1200 attempts exceed both the 512 open files allowed to the process and the 128
            // connections it announced.
            for (var i = 0; i < 1200; i++)
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                // Listed before connecting, so the finally block also disposes a socket whose
                // connect failed.
                flood.Add(socket);
                try
                {
                    await socket.ConnectAsync("127.0.0.1", new Uri(server.BaseUrl).Port);
                }
                catch (SocketException)
                {
                    // A connection shed as it was made.
                }
            }
            Assert.True(await server.WaitFor("Shedding connections"), server.AllOutput);
            Assert.Equal(200, (await server.Json("method=getRillworkMap&section=2")).Status);
            Assert.Equal(HttpStatusCode.OK, (await server.Get("levels/lv2_5.txt")).StatusCode);
        }
        finally
        {
            foreach (var socket in flood) socket.Dispose();
        }

        Assert.False(server.HasExited, server.AllOutput);
        // Recovery after the release may take a moment, so a failed request counts as "not yet"
        // and is tried again.
        Assert.True(await ServerRun.Eventually(async () =>
        {
            try
            {
                return (await server.Json("method=getRillworkMap&section=1")).Status == 200;
            }
            catch (HttpRequestException)
            {
                return false;
            }
        }), server.AllOutput);
    }
}
