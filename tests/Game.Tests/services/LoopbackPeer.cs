using System.Net.Sockets;
using System.Text;
using Lanternfall.Engine.Platform;

namespace Lanternfall.Game.Tests;

/// <summary>The far end of one real HTTP exchange with the backend.</summary>
public sealed class LoopbackPeer : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly TcpListener listener = new(System.Net.IPAddress.Loopback, 0);

    public LoopbackPeer() => listener.Start();

    public HttpWebClient Client { get; } = new(Patience);

    public string Url => $"http://{listener.LocalEndpoint}/api";

    /// <summary>Takes the batch that has been posted, and sends the reply; for a network error it just hangs up.</summary>
    public void Answer(WebReply reply)
    {
        using (var connection = listener.AcceptSocket())
        {
            listener.Stop();
            connection.ReceiveTimeout = (int)Patience.TotalMilliseconds;
            using var stream = new NetworkStream(connection);
            for (var received = ""; !received.EndsWith("bundle_code=0", StringComparison.Ordinal);)
            {
                received += char.ConvertFromUtf32(stream.ReadByte());
            }

            if (reply.NetworkError is null)
            {
                stream.Write(Encoding.ASCII.GetBytes($"HTTP/1.1 {reply.Status} Status\r\nContent-Length: {reply.Body.Length}\r\n\r\n"));
                stream.Write(reply.Body);
            }
        }

        Assert.True(Client.WaitForReplies(Patience));
    }

    public void Dispose()
    {
        Client.Dispose();
        listener.Dispose();
    }
}
