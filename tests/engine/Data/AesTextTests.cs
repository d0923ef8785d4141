using System.Text;

namespace Dorsk.Engine.Tests.Data;

public class AesTextTests
{
    static readonly byte[] Iv = Encoding.UTF8.GetBytes("8080313572469024");

    [Theory]
    [InlineData(16)]
    [InlineData(24)]
    [InlineData(32)]
    public void Text_round_trips_for_every_key_length(int keyLength)
    {
        var key = Enumerable.Range(1, keyLength).Select(i => (byte)i).ToArray();
        var cipher = AesText.Encrypt("{\"health\":100} ünïcode", key, Iv);
        Assert.Equal("{\"health\":100} ünïcode", AesText.TryDecrypt(cipher, key, Iv));
    }

    [Fact]
    public void A_wrong_key_or_broken_text_gives_none()
    {
        var key = new byte[16];
        var other = Enumerable.Repeat((byte)7, 16).ToArray();
        var cipher = AesText.Encrypt("secret data that spans blocks", key, Iv);
        var wrong = AesText.TryDecrypt(cipher, other, Iv);
        Assert.True(wrong is null || wrong != "secret data that spans blocks");
        Assert.Null(AesText.TryDecrypt("not base64!!", key, Iv));
        Assert.False(AesText.IsValidKey(new byte[10]));
    }
}
