using System.Net.Sockets;
using System.Text;
using Lanternfall.Engine.Platform;

namespace Lanternfall.Game.Tests;

/// <summary>The far end of one real HTTP exchange with the backend.</summary>
public sealed class LoopbackPeer : IDisposable
{
    /// <summary>Stands for a port on which nobody listens.</summary>
    public static readonly WebReply Refusal = WebReply.Unreachable("Connection refused");

    /// <summary>Stands for a peer that takes the batch and never says a word.</summary>
    public static readonly WebReply Silence = WebReply.Unreachable("Timed out");

    /// <summary>Stands for a peer that sends the head of its answer and then too little of the body, too late.</summary>
    public static readonly WebReply LateBody = WebReply.Unreachable("Trickled");

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan ShortPatience = TimeSpan.FromSeconds(0.5);

    private readonly TcpListener listener = new(System.Net.IPAddress.Loopback, 0);
    private readonly WebReply reply;

    /// <param name="reply">What the peer sends; for any other network error it just hangs up.</param>
    public LoopbackPeer(WebReply reply)
    {
        this.reply = reply;
        listener.Start();
        Url = $"http://{listener.LocalEndpoint}/api";
        Client = new(reply == Silence || reply == LateBody ? ShortPatience : Patience);
        if (reply == Refusal)
        {
            listener.Stop();
        }
    }

    public HttpWebClient Client { get; }

    public string Url { get; }

    /// <summary>Takes the batch that has been posted and replies, then waits until the client has what it will get.</summary>
    public void Answer()
    {
        if (reply != Refusal)
        {
            using var connection = listener.AcceptSocket();
            listener.Stop();
            connection.ReceiveTimeout = (int)Patience.TotalMilliseconds;
            using var stream = new NetworkStream(connection);
            for (var received = ""; !received.EndsWith("bundle_code=0", StringComparison.Ordinal);)
            {
                received += char.ConvertFromUtf32(stream.ReadByte());
            }

            if (reply == LateBody)
            {
                stream.Write(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 1000\r\n\r\n{ \"time\": 1"));
                Assert.True(Client.WaitForReplies(Patience));
            }
            else if (reply == Silence)
            {
                Assert.True(Client.WaitForReplies(Patience));
            }
            else if (reply.NetworkError is null)
            {
                stream.Write(Encoding.ASCII.GetBytes($"HTTP/1.1 {reply.Status} Status\r\nContent-Length: {reply.Body.Length}\r\n\r\n"));
                try
                {
                    stream.Write(reply.Body);
                }
                catch (IOException) when (reply.Body.Length > HttpWebClient.MaxReplyBytes)
                {
                    // The client hangs up on a body that it will not hold.
                }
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
