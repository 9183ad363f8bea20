using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;

namespace Tovrel.Dev.Sounds;

/// <summary>A clip's file. It carries a digest of the clip's text as a comment, which tells whether it is up to date.</summary>
internal sealed class OggFile(string path, Clip clip)
{
    private readonly string stamp = "SCORE=" + Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(clip.Source)), 0, 8);

    public bool IsCurrent => File.Exists(path) && File.ReadAllBytes(path).AsSpan().IndexOf(Encoding.ASCII.GetBytes(stamp)) >= 0;

    public void Write(Stereo sound)
    {
        var stereo = clip.Kind == ClipKind.Music;

        // A fixed serial number keeps the bytes the same from one run to the next.
        string[] arguments =
        [
            "--quiet", "--raw", $"--raw-rate={Stereo.Rate}", $"--raw-chan={(stereo ? 2 : 1)}", $"--quality={(stereo ? 2 : 4)}",
            "--serial=1", $"--comment={stamp}", $"--output={path}", "-",
        ];
        using var encoder = Process.Start(new ProcessStartInfo("oggenc", arguments) { RedirectStandardInput = true })!;
        using (var samples = new BinaryWriter(new BufferedStream(encoder.StandardInput.BaseStream)))
        {
            for (var i = 0; i < sound.Frames; i++)
            {
                samples.Write((short)(sound.Left[i] * short.MaxValue));
                if (stereo)
                    samples.Write((short)(sound.Right[i] * short.MaxValue));
            }
        }

        encoder.WaitForExit();
        if (encoder.ExitCode != 0)
            throw new IOException($"oggenc could not write {path}.");
    }
}
