/*
 * Plays the server side of each exchange by hand, so that HttpWebClient meets exact bytes over a
 * real loopback socket. A test starts a request, which goes out in the background, and Answer then
 * accepts the connection, reads the request and replies. The result may be read only after
 * WaitForReplies and then DeliverReplies, the pair that AssertFails wraps for the failing cases.
 */
using System.Net.Sockets;
using System.Text;
using Lanternfall.Engine.Platform;

namespace Lanternfall.Engine.Tests.Platform;

public sealed class WebClientTests : IDisposable
{
    /// <summary>
    /// Bounds the client, the wait for replies and the socket's reads alike, so a hang ends as a
    /// failed test.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly TcpListener peer = new(System.Net.IPAddress.Loopback, 0);
    private readonly HttpWebClient web = new(Patience);
    private readonly string url;

    public WebClientTests()
    {
        // Port 0 lets the system choose a free port, which LocalEndpoint knows only once the
        // listener has started.
        peer.Start();
        url = $"http://{peer.LocalEndpoint}/api?key=secret";
    }

    public void Dispose()
    {
        web.Dispose();
        peer.Dispose();
    }

    [Fact]
    public void A_form_is_posted_in_order_and_its_reply_waits_for_the_next_frame()
    {
        var request = web.Post(url, [new("data", "a&b=ü"), new("sig", "+/")]);
        // The body must arrive percent-encoded as UTF-8: & is %26, = is %3D, ü is the two bytes
        // %C3%BC, and + is %2B.
        Answer(after: "\r\n\r\ndata=a%26b%3D%C3%BC&sig=%2B%2F", "HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\nhi");

        Assert.True(web.WaitForReplies(Patience));
        Assert.False(request.IsDone);
        web.DeliverReplies();
        Assert.Equal((true, 200, "hi", null), (request.IsDone, request.Status, request.Text, request.Error));
    }

    [Theory]
    [InlineData("HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\n\r\n", 404)]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 99\r\n\r\ncut short", 0)]
    [InlineData("not http at all\r\n\r\n", 0)]
    public void Only_a_whole_answer_has_a_status(string answer, int status)
    {
        var request = web.Get(url);
        // Closing the connection after 9 of 99 promised bytes leaves the status at 0, while an
        // empty but complete 404 keeps its own.
        Answer(after: "\r\n\r\n", answer);
        AssertFails(web, request, status);
    }

    [Fact]
    public void A_silent_peer_a_refused_connection_and_a_bad_address_are_network_errors()
    {
        using var impatient = new HttpWebClient(TimeSpan.FromMilliseconds(1));
        // Nobody accepts this connection, so only the one-millisecond limit can end the request.
        AssertFails(impatient, impatient.Get(url));
        peer.Stop();
        AssertFails(web, web.Get(url));
        AssertFails(web, web.Get("file:///secret"));
    }

    private static void AssertFails(HttpWebClient client, WebRequest request, int status = 0)
    {
        Assert.True(client.WaitForReplies(Patience));
        client.DeliverReplies();
        Assert.Equal((status, status == 0), (request.Status, request.IsNetworkError));
        Assert.NotNull(request.Error);
        // The test addresses contain this word, so finding it would mean that the error text
        // repeats the address.
        Assert.DoesNotContain("secret", request.Error);
    }

    private void Answer(string after, string answer)
    {
        using var connection = peer.AcceptSocket();
        connection.ReceiveTimeout = (int)Patience.TotalMilliseconds;
        var buffer = new byte[4096];
        var received = "";
        // TCP may split the request over several reads, so reading goes on until the expected
        // ending; a count of 0 means that the client closed early.
        while (!received.EndsWith(after, StringComparison.Ordinal))
        {
            var count = connection.Receive(buffer);
            Assert.True(count > 0, $"The request ended early: {received}");
            received += Encoding.ASCII.GetString(buffer, 0, count);
        }

        connection.Send(Encoding.ASCII.GetBytes(answer));
    }
}
