/*
 * Turns a recorded run into bytes and back, with ToBytes and Parse as mirror images: fields carry
 * no names, so their order in one must be their order in the other. Writing goes from
 * WriteAtomically through ToBytes to HeaderBytes. Reading goes from Read to Parse, where a Reader
 * steps over the length-prefixed parts and ReadHeader unpacks the header. Parse settles the magic
 * word, the version and the checksum before it unpacks any content. Faults in the bytes come out
 * as ReplayFormatException, worded to follow the file's path, which is how KeptReplay logs them.
 */
using System.Buffers.Binary;
using System.Text;
using Shardshot.Engine.Replays;

namespace Shardshot.Game.Replay;

/// <summary>
/// A replay as stored (see docs/replays.md): a magic word and the format version, the header, the state
/// hashes, the compressed frames and a checksum of everything before it. Reading checks every length
/// against its limit before allocating, so a damaged or hostile file is refused with one line naming the
/// fault and never costs more than the limits.
/// </summary>
public sealed class ReplayFile
{
    public const int FormatVersion = 1;
    public const int MaxHeaderBytes = 64 * 1024;
    public const int MaxInputBytes = 32 * 1024 * 1024;
    /// <summary>
    /// The largest input, header and hash list (8 bytes a hash), plus 64 bytes that cover the fixed
    /// parts: 8 of magic, 2 of version, three lengths of 4 and 8 of checksum make 30.
    /// </summary>
    public const int MaxFileBytes = MaxInputBytes + MaxHeaderBytes + InputTape.MaxFrames / InputRecorder.HashEvery * 8 + 64;
    const int MaxTexts = 4096;
    static readonly byte[] magic = "SHRDRPLY"u8.ToArray();

    /// <summary>
    /// Keeps the list and the tape as given, without copying. A caller still recording has to pass
    /// copies, as ReplayRecording.SnapshotOf does.
    /// </summary>
    public ReplayFile(ReplayHeader header, IReadOnlyList<ulong> hashes, InputTape tape)
    {
        Header = header;
        Hashes = hashes;
        Tape = tape;
    }

    public ReplayHeader Header { get; }

    /// <summary>The state hash after every <see cref="InputRecorder.HashEvery"/> frames.</summary>
    public IReadOnlyList<ulong> Hashes { get; }

    public InputTape Tape { get; }

    public byte[] ToBytes()
    {
        // Both parts are built first because each is written behind its own length.
        var header = HeaderBytes(Header);
        var input = Tape.Encode();
        using var file = new MemoryStream();
        using (var w = new BinaryWriter(file, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(magic);
            w.Write((ushort)FormatVersion);
            w.Write(header.Length);
            w.Write(header);
            w.Write(Hashes.Count);
            foreach (ulong h in Hashes)
                w.Write(h);
            w.Write(input.Length);
            w.Write(input);
        }
        // GetBuffer returns the stream's whole backing array, which can be longer than what was
        // written, so it is cut to Length; spare bytes in the sum would make Parse refuse the
        // file.
        ulong sum = StateHasher.Of(file.GetBuffer().AsSpan(0, (int)file.Length));
        Span<byte> tail = stackalloc byte[8];
        BinaryPrimitives.WriteUInt64LittleEndian(tail, sum);
        file.Write(tail);
        return file.ToArray();
    }

    /// <summary>
    /// Writes the replay beside its place under a temporary name, flushed, then moved over it, so a crash
    /// never leaves half a replay; null when written, else why not.
    /// </summary>
    public string? WriteAtomically(string path)
    {
        // The temporary file sits in the same folder as its target, so the move is a rename within
        // one volume and not a copy that could stop halfway.
        string temp = path + ".tmp";
        try
        {
            // The bytes are complete before the disk is touched, so a replay that cannot be
            // encoded leaves no file behind.
            var bytes = ToBytes();
            if (Path.GetDirectoryName(Path.GetFullPath(path)) is { Length: > 0 } folder)
                Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                // The data must reach the disk before the rename does; otherwise a power cut could
                // leave the final name on an empty or partial file. The block then closes the
                // stream, which holds the file unshared, before the move.
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            try
            {
                File.Delete(temp);
            }
            catch (IOException)
            {
                // The temporary file is left behind; the replay in place is untouched either way.
            }
            // The first failure is the one reported; a failed delete above does not replace it.
            return e.Message;
        }
    }

    /// <summary>Reads a replay file, its size checked before it is read.</summary>
    public static ReplayFile Read(string path)
    {
        long length;
        try
        {
            // A missing file throws here, as a FileNotFoundException, and so is reported like any
            // other unreadable one.
            length = new FileInfo(path).Length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ReplayFormatException($"cannot be read: {e.Message}");
        }
        if (length > MaxFileBytes)
            throw new ReplayFormatException($"is {length} bytes, over the {MaxFileBytes} a replay may take");
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayFormatException($"cannot be read: {e.Message}");
        }
        return Parse(bytes);
    }

    public static ReplayFile Parse(byte[] bytes)
    {
        // Checked again because Parse can be called without Read, and because the file may have
        // grown between the size check and the reading.
        if (bytes.Length > MaxFileBytes)
            throw new ReplayFormatException($"is {bytes.Length} bytes, over the {MaxFileBytes} a replay may take");
        if (bytes.Length < magic.Length + 2 || !bytes.AsSpan(0, magic.Length).SequenceEqual(magic))
            throw new ReplayFormatException("is not a replay (it does not start as one)");
        int version = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(magic.Length));
        // The version is judged before the checksum, since another format may be laid out
        // differently and would then pass for damaged. The otherVersion flag lets KeptReplay tell
        // the player which it was.
        if (version != FormatVersion)
            throw new ReplayFormatException($"is in replay format {version}; this game reads format {FormatVersion}", otherVersion: true);
        if (bytes.Length < magic.Length + 2 + 4 + 8)
            throw new ReplayFormatException("is truncated (it ends inside its header)");
        // Offset of the checksum, which is also where the Reader must stop: its 8 bytes belong to
        // no part.
        int body = bytes.Length - 8;
        if (StateHasher.Of(bytes.AsSpan(0, body)) != BinaryPrimitives.ReadUInt64LittleEndian(bytes.AsSpan(body)))
            throw new ReplayFormatException(Truncation(bytes) ?? "is damaged (its checksum does not match)");
        var r = new Reader(bytes, magic.Length + 2, body);
        int headerLength = r.Length(MaxHeaderBytes, "header");
        var header = ReadHeader(bytes.AsSpan(r.Take(headerLength), headerLength).ToArray());
        int hashCount = r.Length(InputTape.MaxFrames / InputRecorder.HashEvery, "state hash list");
        // Whole intervals alone have a hash, so the division rounds down: a run one frame short of
        // three intervals has two. ReplayCheck relies on hash i standing for frame (i + 1) *
        // HashEvery.
        if (hashCount != header.Frames / InputRecorder.HashEvery)
            throw new ReplayFormatException($"has {hashCount} state hashes for {header.Frames} frames (one every {InputRecorder.HashEvery} was expected)");
        var hashes = new ulong[hashCount];
        for (int i = 0; i < hashCount; i++)
            hashes[i] = BinaryPrimitives.ReadUInt64LittleEndian(bytes.AsSpan(r.Take(8)));
        int inputLength = r.Length(MaxInputBytes, "input");
        var input = bytes.AsSpan(r.Take(inputLength), inputLength).ToArray();
        if (!r.AtEnd)
            throw new ReplayFormatException("has bytes after its input");
        InputTape tape;
        try
        {
            tape = InputTape.Decode(input, header.Frames);
        }
        catch (InvalidDataException e)
        {
            // Rethrown as the type callers catch; KeptReplay handles no other.
            throw new ReplayFormatException(e.Message);
        }
        return new ReplayFile(header, hashes, tape);
    }

    // A file cut short fails its checksum too; when the lengths it gives run past its end it was cut, not
    // changed, and the fault says where it ends.
    static string? Truncation(byte[] bytes)
    {
        try
        {
            // Runs to the very end of the file, not to a checksum offset, because in a cut file
            // the last 8 bytes are not the checksum.
            var r = new Reader(bytes, magic.Length + 2, bytes.Length);
            r.Take(r.Length(MaxHeaderBytes, "header"));
            r.Take(r.Length(InputTape.MaxFrames, "state hash list") * 8);
            r.Take(r.Length(MaxInputBytes, "input"));
            // If the parts end at byte 100, a whole file has 108. Cut to 103 it has 3 left and is
            // truncated; with 8 or more left the lengths fit, so null lets Parse call it damaged.
            return bytes.Length - r.Position < 8 ? "is truncated (it ends before its checksum)" : null;
        }
        catch (ReplayFormatException e)
        {
            // The wording of Reader's messages matters here: those starting with "is truncated"
            // mean the data ran out, while a length out of range means changed bytes and gives
            // null. Rewording them changes what is reported.
            return e.Message.StartsWith("is truncated", StringComparison.Ordinal) ? e.Message : null;
        }
    }

    /// <summary>
    /// Writes the fields in the order ReadHeader takes them; text goes out with its own length in
    /// front.
    /// </summary>
    static byte[] HeaderBytes(ReplayHeader h)
    {
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(h.GameVersion);
            w.Write(h.Scene);
            w.Write(h.LaunchLevel);
            w.Write(h.LevelFile);
            w.Write((ushort)h.LevelFolders.Count);
            foreach (string folder in h.LevelFolders)
                w.Write(folder);
            // One bit for each switch: an endless run in dev mode is 1 | 4 = 5.
            w.Write((byte)((h.Endless ? 1 : 0) | (h.Autoplay ? 2 : 0) | (h.Dev ? 4 : 0)));
            w.Write(h.LevelIndex);
            w.Write(h.LevelId);
            w.Write(h.LevelHash);
            w.Write(h.Seed);
            w.Write(h.DisplayWidth);
            w.Write(h.DisplayHeight);
            w.Write(h.SystemMemoryMB);
            w.Write(h.Frames);
            w.Write(h.LevelStartFrame);
            var o = h.Outcome;
            // Flag 4 came later: a file from before it reads as a run without assists, as it was.
            w.Write((byte)((o.Decided ? 1 : 0) | (o.Won ? 2 : 0) | (o.Assisted ? 4 : 0)));
            w.Write(o.Score);
            w.Write(o.Misses);
            w.Write(o.Stars);
            w.Write(o.Breaks);
            w.Write(o.Shots);
            w.Write(h.EndHash);
            w.Write((ushort)h.Integers.Count);
            // Sorted by ordinal key so that equal settings give equal bytes, whatever order the
            // dictionary lists them in.
            foreach (var (key, value) in h.Integers.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                w.Write(key);
                w.Write(value);
            }
            w.Write((ushort)h.Texts.Count);
            foreach (var (key, value) in h.Texts.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                w.Write(key);
                w.Write(value);
            }
        }
        // Holds the writer to the limit Parse sets, so no header is written that would be refused
        // for its size.
        if (stream.Length > MaxHeaderBytes)
            throw new InvalidOperationException($"the replay's header would take {stream.Length} bytes, over {MaxHeaderBytes}");
        return stream.ToArray();
    }

    static ReplayHeader ReadHeader(byte[] bytes)
    {
        try
        {
            using var r = new BinaryReader(new MemoryStream(bytes, writable: false), Encoding.UTF8);
            var h = new ReplayHeader
            {
                GameVersion = r.ReadString(),
                Scene = r.ReadString(),
                LaunchLevel = r.ReadInt32(),
                LevelFile = r.ReadString(),
            };
            int folders = r.ReadUInt16();
            var list = new List<string>();
            for (int i = 0; i < folders; i++)
                list.Add(r.ReadString());
            h.LevelFolders = list;
            byte flags = r.ReadByte();
            h.Endless = (flags & 1) != 0;
            h.Autoplay = (flags & 2) != 0;
            h.Dev = (flags & 4) != 0;
            h.LevelIndex = r.ReadInt32();
            h.LevelId = r.ReadString();
            h.LevelHash = r.ReadUInt64();
            h.Seed = r.ReadInt32();
            h.DisplayWidth = r.ReadInt32();
            h.DisplayHeight = r.ReadInt32();
            h.SystemMemoryMB = r.ReadInt32();
            h.Frames = r.ReadInt32();
            // Checked at once, because the level's start frame, the hash count and the decoding of
            // the input all lean on this number.
            if (h.Frames < 0 || h.Frames > InputTape.MaxFrames)
                throw new ReplayFormatException($"claims {h.Frames} frames (at most {InputTape.MaxFrames})");
            h.LevelStartFrame = r.ReadInt32();
            if (h.LevelStartFrame < 0 || h.LevelStartFrame > h.Frames)
                throw new ReplayFormatException($"says its level starts at frame {h.LevelStartFrame}, outside its {h.Frames} frames");
            byte decided = r.ReadByte();
            // Arguments are evaluated left to right, so the five reads take score, misses, stars,
            // breaks and shots in the order written. The assist bit comes last but is from the
            // byte already read.
            h.Outcome = new ReplayOutcome((decided & 1) != 0, (decided & 2) != 0, r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32(),
                (decided & 4) != 0);
            h.EndHash = r.ReadUInt64();
            var ints = new Dictionary<string, int>(StringComparer.Ordinal);
            int count = r.ReadUInt16();
            if (count > MaxTexts)
                throw new ReplayFormatException($"has {count} settings in its header (at most {MaxTexts})");
            // The key is read before its value, and a repeated key keeps the last value.
            for (int i = 0; i < count; i++)
                ints[r.ReadString()] = r.ReadInt32();
            var texts = new Dictionary<string, string>(StringComparer.Ordinal);
            count = r.ReadUInt16();
            if (count > MaxTexts)
                throw new ReplayFormatException($"has {count} settings in its header (at most {MaxTexts})");
            for (int i = 0; i < count; i++)
                texts[r.ReadString()] = r.ReadString();
            h.Integers = ints;
            h.Texts = texts;
            if (r.BaseStream.Position != bytes.Length)
                throw new ReplayFormatException("has a header longer than what it holds");
            return h;
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or FormatException or ArgumentException)
        {
            // Failures of BinaryReader end up here; the ReplayFormatExceptions thrown above are
            // not among the types caught, so they keep their own messages.
            throw new ReplayFormatException("has a damaged header (it ends inside a field or holds a bad text)");
        }
    }

    /// <summary>Walks the file's length-prefixed parts, each length checked against its limit and what is left.</summary>
    struct Reader(byte[] bytes, int position, int end)
    {
        public readonly int Position => position;

        public readonly bool AtEnd => position == end;

        /// <summary>
        /// Reads a 4-byte length and moves past it, but not past the part itself; Take does that.
        /// </summary>
        public int Length(int limit, string part)
        {
            if (end - position < 4)
                throw new ReplayFormatException($"is truncated (it ends before its {part})");
            int n = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(position));
            position += 4;
            if (n < 0 || n > limit)
                throw new ReplayFormatException($"gives its {part} a length of {n} (at most {limit})");
            // Compared with what is left instead of adding to position, which could overflow. For
            // the hash list n counts hashes, not bytes, so Take makes the exact check there.
            if (n > end - position)
                throw new ReplayFormatException($"is truncated (its {part} runs past the end of the file)");
            return n;
        }

        /// <summary>
        /// Returns the offset where the part starts and moves past it, copying nothing. The
        /// position lives in this struct, so a copy of a Reader would advance on its own.
        /// </summary>
        public int Take(int count)
        {
            if (count > end - position)
                throw new ReplayFormatException("is truncated");
            int at = position;
            position += count;
            return at;
        }
    }
}
