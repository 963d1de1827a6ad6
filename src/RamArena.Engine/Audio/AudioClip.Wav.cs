using System;
using System.IO;
using System.Text;

namespace RamArena.Engine.Audio;

// RIFF WAVE files of 16-bit PCM, the only kind the game ships or writes.
public sealed partial class AudioClip
{
    private const ushort FormatPcm = 1;
    private const ushort FormatExtensible = 0xFFFE;

    /// <summary>Reads a RIFF WAVE file of 16-bit PCM, mono or stereo; anything else is refused.</summary>
    /// <exception cref="NotSupportedException">The file holds another sample format.</exception>
    /// <exception cref="InvalidDataException">The file is not a well-formed WAVE file.</exception>
    public static AudioClip LoadWav(string path)
    {
        using var stream = File.OpenRead(path);
        return ReadWav(stream, System.IO.Path.GetFileNameWithoutExtension(path));
    }

    /// <summary>Reads a RIFF WAVE stream of 16-bit PCM, mono or stereo.</summary>
    public static AudioClip ReadWav(Stream stream, string name)
    {
        using var reader = new BinaryReader(stream, Encoding.ASCII, leaveOpen: true);
        try
        {
            if (ReadTag(reader) != "RIFF")
            {
                throw new InvalidDataException(name + " is not a RIFF file");
            }

            reader.ReadUInt32();
            if (ReadTag(reader) != "WAVE")
            {
                throw new InvalidDataException(name + " is a RIFF file but not WAVE audio");
            }

            int channels = 0, sampleRate = 0;
            var sawFormat = false;
            while (true)
            {
                var tag = ReadTag(reader);
                var size = reader.ReadUInt32();
                if (tag == "fmt ")
                {
                    var body = ReadChunk(reader, size, name);
                    (channels, sampleRate) = ParseFormat(body, name);
                    sawFormat = true;
                }
                else if (tag == "data")
                {
                    if (!sawFormat)
                    {
                        throw new InvalidDataException(name + ": the data chunk comes before the format chunk");
                    }

                    var bytes = ReadChunk(reader, size, name);
                    var pcm = new short[bytes.Length / 2 / channels * channels];
                    for (var i = 0; i < pcm.Length; i++)
                    {
                        pcm[i] = (short)(bytes[2 * i] | (bytes[(2 * i) + 1] << 8));
                    }

                    return new AudioClip(name, pcm, sampleRate, channels);
                }
                else
                {
                    reader.BaseStream.Seek(size, SeekOrigin.Current);
                }

                // chunks are padded to an even length
                if ((size & 1) == 1)
                {
                    reader.ReadByte();
                }
            }
        }
        catch (Exception e) when (e is EndOfStreamException or OverflowException)
        {
            throw new InvalidDataException(name + " ends before its audio data");
        }
    }

    /// <summary>Writes the clip as a RIFF WAVE file of 16-bit PCM.</summary>
    public void SaveWav(string path)
    {
        var data = ToPcmBytes();
        using var stream = File.Create(path);
        using var writer = new BinaryWriter(stream, Encoding.ASCII);
        writer.Write(Encoding.ASCII.GetBytes("RIFF"));
        writer.Write(36 + data.Length);
        writer.Write(Encoding.ASCII.GetBytes("WAVEfmt "));
        writer.Write(16);
        writer.Write(FormatPcm);
        writer.Write((ushort)Channels);
        writer.Write(SampleRate);
        writer.Write(SampleRate * Channels * 2);
        writer.Write((ushort)(Channels * 2));
        writer.Write((ushort)16);
        writer.Write(Encoding.ASCII.GetBytes("data"));
        writer.Write(data.Length);
        writer.Write(data);
    }

    private static (int Channels, int SampleRate) ParseFormat(byte[] body, string name)
    {
        if (body.Length < 16)
        {
            throw new InvalidDataException(name + ": the format chunk is too short");
        }

        var format = BitConverter.ToUInt16(body, 0);
        var channels = BitConverter.ToUInt16(body, 2);
        var sampleRate = BitConverter.ToInt32(body, 4);
        var bits = BitConverter.ToUInt16(body, 14);

        // an extensible header names its real format in the first two bytes of its sub-format
        if (format == FormatExtensible && body.Length >= 26)
        {
            format = BitConverter.ToUInt16(body, 24);
        }

        if (format != FormatPcm)
        {
            throw new NotSupportedException(name + ": only PCM WAVE files are supported, this one has format " + format);
        }

        if (bits != 16)
        {
            throw new NotSupportedException(name + ": only 16-bit PCM is supported, this one has " + bits + " bits");
        }

        if (channels is not (1 or 2))
        {
            throw new NotSupportedException(name + ": only mono or stereo is supported, this one has " + channels + " channels");
        }

        if (sampleRate is < 8000 or > 48000)
        {
            throw new NotSupportedException(name + ": only 8000..48000 Hz is supported, this one has " + sampleRate + " Hz");
        }

        return (channels, sampleRate);
    }

    private static string ReadTag(BinaryReader reader)
    {
        var bytes = reader.ReadBytes(4);
        return bytes.Length == 4 ? Encoding.ASCII.GetString(bytes) : throw new EndOfStreamException();
    }

    private static byte[] ReadChunk(BinaryReader reader, uint size, string name)
    {
        var stream = reader.BaseStream;
        if (stream.CanSeek && size > stream.Length - stream.Position)
        {
            throw new InvalidDataException(name + ": a chunk runs past the end of the file");
        }

        var bytes = reader.ReadBytes(checked((int)size));
        return bytes.Length == size ? bytes : throw new InvalidDataException(name + ": a chunk runs past the end of the file");
    }
}
