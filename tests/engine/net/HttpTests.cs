/*
 * Runs HTTP requests and data reads against a server on the loopback address, while the headless
 * game is stepped to bring them to their end. The server records the requests it receives and
 * answers with 200, or 404 for one target, unless a test replaces its Answer. Most tests go
 * through Finish, which sends a request and steps until it is done. Failures are told apart by two
 * properties: TransportError for an exchange that broke down, and Error, which also covers a bad
 * status.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Orvin.Engine.Tests;

public sealed class HttpTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly LoopbackServer _server =
        new(request => new ServerReply(request.Target == "/missing" ? 404 : 200, "réponse"));

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void Bodies_and_headers_reach_the_server_and_the_reply_comes_back()
    {
        HttpRequest put = Finish(HttpRequest.Put(_server.Address + "/a?b=1", "é"u8.ToArray()).SetHeader("X-Id", "7"));

        ServerRequest seen = Assert.Single(_server.Requests);
        Assert.Equal(("PUT", "/a?b=1", "é", "7"), (seen.Method, seen.Target, seen.Text, seen.Headers["X-Id"]));
        Assert.Equal((200, "réponse", null, 1), (put.Status, put.Text, put.Error, put.Progress));
    }

    [Fact]
    public void A_form_is_URL_encoded_until_it_holds_a_file()
    {
        var form = new HttpForm();
        form.AddField("a b", "x&y=é");
        form.AddField("n", 3);
        Finish(HttpRequest.Post(_server.Address, form));
        // The same form is posted again, now as multipart. The quote and line break in the file
        // name have to be escaped, or they would end the quoted name and start a new header line.
        form.AddFile("log", "DATA"u8.ToArray(), "evil\"\r\n.txt");
        Finish(HttpRequest.Post(_server.Address, form));

        ServerRequest[] seen = [.. _server.Requests];
        Assert.Equal(
            ("application/x-www-form-urlencoded", "a%20b=x%26y%3D%C3%A9&n=3"), (seen[0].Headers["Content-Type"], seen[0].Text));
        // The boundary is the sender's choice, so it is read from the header before the closing
        // line can be checked.
        string boundary = seen[1].Headers["Content-Type"].Split("multipart/form-data; boundary=")[1];
        Assert.Contains("name=\"a b\"\r\n\r\nx&y=é\r\n", seen[1].Text);
        Assert.EndsWith(
            $"\"evil%22%0D%0A.txt\"\r\nContent-Type: application/octet-stream\r\n\r\nDATA\r\n--{boundary}--\r\n", seen[1].Text);
    }

    [Fact]
    public void An_error_status_is_an_error_but_not_one_of_transport()
    {
        HttpRequest request = Finish(HttpRequest.Get(_server.Address + "/missing"));

        // The exchange itself worked, so only Error is set, from the status.
        Assert.Equal((404, null, "HTTP status 404"), (request.Status, request.TransportError, request.Error));
    }

    /// <summary>
    /// The cases fail at different points: connecting to a port, parsing the address, and accepting
    /// its scheme.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:1/")]
    [InlineData("not an address")]
    [InlineData("ftp://127.0.0.1/")]
    public void A_bad_address_ends_with_a_transport_error(string url) =>
        Assert.NotEmpty(Finish(HttpRequest.Get(url)).TransportError!);

    [Fact]
    public void A_server_with_an_untrusted_certificate_is_refused()
    {
        // The certificate is valid from yesterday until tomorrow, so its dates cannot be the
        // reason for the refusal. It is self-signed, so no known authority vouches for it.
        using var key = ECDsa.Create();
        using X509Certificate2 certificate = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.Now.AddDays(-1), DateTimeOffset.Now.AddDays(1));
        // Port 0 lets the system pick a free port, which LocalEndpoint then gives as part of the
        // address.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // The server's half of the handshake needs its own thread, because this one is busy
        // stepping the game. Its outcome is not looked at.
        _ = Task.Run(() => new SslStream(listener.AcceptTcpClient().GetStream()).AuthenticateAsServer(certificate));

        Assert.Contains("certificate", Finish(HttpRequest.Get($"https://{listener.LocalEndpoint}/")).TransportError);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_handler_hears_on_the_main_thread_until_it_refuses(bool accepts)
    {
        // A hundred times the handler's buffer of 1000 bytes, so the body cannot fit into one
        // filling of it.
        byte[] body = RandomNumberGenerator.GetBytes(100_000);
        _server.Answer = _ => new ServerReply(200, body);
        var handler = new Collector(accepts);
        HttpRequest request = HttpRequest.Get(_server.Address);
        request.Handler = handler;

        Finish(request);

        Assert.Equal((body.Length, accepts, accepts), (handler.Length, handler.IsComplete, request.TransportError == null));
        // How much arrives before a refusal can vary, so the bytes only have to be the start of
        // the body. More than 1000 would fail, as the slice stops there.
        Assert.Equal(accepts ? body : body[..Math.Min(handler.Bytes.Count, 1000)], handler.Bytes);
    }

    [Fact]
    public void A_read_takes_paths_literally_and_fails_without_bytes()
    {
        // A URL parser would take # as the start of a fragment and %41 as the letter A. Either
        // would lead to another file.
        string path = _game.Folder.Write("a b#c%41.txt", "text");
        string[] locations = [path, "file:///" + path, _server.Address, path + "x", _server.Address + "/missing"];
        DataRead[] reads = Array.ConvertAll(locations, DataRead.Start);

        _game.StepUntil(() => reads.All(read => read.IsDone));

        // The server's reply has seven letters but eight bytes, since é takes two in UTF-8. The
        // 404 reply has a body too, yet gives no bytes.
        Assert.Equal([4, 4, 8, null, null], reads.Select(read => read.Bytes?.Length));
        Assert.Equal([false, false, false, true, true], reads.Select(read => read.Error != null));
    }

    /// <summary>
    /// Sends the request and steps the game until it is done, whether it succeeded or failed. The
    /// same request is returned, so a call can stand inside an assertion.
    /// </summary>
    private HttpRequest Finish(HttpRequest request)
    {
        request.Send();
        _game.StepUntil(() => request.IsDone);
        return request;
    }

    private sealed class Collector(bool accepts) : StreamingHandler(new byte[1000])
    {
        public List<byte> Bytes { get; } = [];

        public long Length { get; private set; }

        public bool IsComplete { get; private set; }

        public override void ReceiveContentLength(long contentLength) => Length = contentLength;

        /// <summary>
        /// Only the first dataLength bytes count, and they are copied out before returning. A null
        /// array is accepted only with a length of 0. Returning false refuses the rest.
        /// </summary>
        public override bool ReceiveData(byte[]? data, int dataLength)
        {
            Assert.True(MainThread.IsCurrent);
            Bytes.AddRange(data.AsSpan(0, dataLength));
            return accepts;
        }

        public override void CompleteContent() => IsComplete = true;
    }
}
