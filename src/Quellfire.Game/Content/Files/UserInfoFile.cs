/*
 * Turns the device's user record into bytes and back. Write has the nested GraphWriter lay out a
 * fixed graph by hand: the root record, a list, the list's array, then one record per file, tied
 * together by numeric ids. Read lets NrbfDecoder parse the bytes into neutral records and copies
 * out the members it knows by name. C_UserInfo uses both, and treats the outcomes of Read
 * differently: null makes it write defaults, while InvalidDataException is logged and leaves the
 * file alone until the next save.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Quellfire.Game;

/// <summary>The format of the user-info file: one object graph in MS-NRBF, of which no type is ever created by name.</summary>
public static class UserInfoFile
{
    public const string Name = "UserInfo.dat";

    private const string Items = "_items";
    private const string Size = "_size";

    /// <summary>
    /// These numbers, like those of the two enums below, go into the file as single bytes and are
    /// fixed by the format, so they must not be renumbered.
    /// </summary>
    private enum RecordType : byte
    {
        Header = 0,
        ClassWithId = 1,
        SystemClass = 4,
        Class = 5,
        String = 6,
        Array = 7,
        Reference = 9,
        Null = 10,
        End = 11,
        Library = 12,
    }

    private enum MemberType : byte
    {
        Primitive = 0,
        String = 1,
        SystemClass = 3,
        Class = 4,
    }

    private enum Primitive : byte
    {
        Boolean = 1,
        Int32 = 8,
    }

    /// <returns>The record; null when the bytes are a sound graph of something else, which holds no record.</returns>
    /// <exception cref="InvalidDataException">The bytes are damaged, or the record holds anything but the two known records.</exception>
    public static UserInfo? Read(byte[] bytes)
    {
        try
        {
            // Only the simple type name is compared, so neither namespace nor library matters.
            if (NrbfDecoder.Decode(new MemoryStream(bytes)) is not ClassRecord { TypeName.Name: nameof(UserInfo) } root)
            {
                return null;
            }

            // A member that is absent throws and ends as damage, but a FileInfos that is present
            // and null becomes an empty list.
            return new()
            {
                GameVersion = root.GetString(nameof(UserInfo.GameVersion)),
                DataVersion = root.GetString(nameof(UserInfo.DataVersion)),
                PreviousServer = root.GetString(nameof(UserInfo.PreviousServer)),
                Rated = root.GetBoolean(nameof(UserInfo.Rated)),
                FileInfos = root.GetClassRecord(nameof(UserInfo.FileInfos)) is { } list ? ReadFiles(list, bytes.Length) : [],
            };
        }
        catch (Exception error) when (error is SerializationException or IOException or NotSupportedException or InvalidOperationException
            or KeyNotFoundException or ArgumentException or FormatException)
        {
            throw new InvalidDataException($"{Name} is damaged: {error.Message}", error);
        }
    }

    public static byte[] Write(UserInfo info)
    {
        using var stream = new MemoryStream();
        using var writer = new GraphWriter(stream);
        writer.WriteGraph(info);
        return stream.ToArray();
    }

    /// <summary>
    /// Everything is enumerated before this returns, so a bad element throws inside Read's try and
    /// is reported as damage.
    /// </summary>
    private static List<MetaFileInfo> ReadFiles(ClassRecord list, int fileLength)
    {
        // A few bytes can claim an array of any length.
        if (list.GetArrayRecord(Items) is not SZArrayRecord<SerializationRecord> items || items.Length > fileLength)
        {
            throw new SerializationException("The list of files is not one.");
        }

        // A list's backing array may be longer than the list. With 4 slots and a size of 3, the
        // unused fourth is null, and Expect would reject it if Take did not stop before it.
        return
        [
            .. items.GetArray().Take(list.GetInt32(Size))
                .Select(item => Expect(item, nameof(MetaFileInfo)))
                .Select(file => new MetaFileInfo(file.GetString(nameof(MetaFileInfo.Name)), file.GetInt32(nameof(MetaFileInfo.Version)))),
        ];
    }

    private static ClassRecord Expect(SerializationRecord? record, string type) =>
        record is ClassRecord found && found.TypeName.Name == type ? found : throw new SerializationException($"A {type} was expected.");

    /// <summary>What the device remembers from one start to the next.</summary>
    public sealed class UserInfo
    {
        /// <summary>
        /// Field names are written to the file through nameof and looked up by Read, so renaming
        /// one makes files saved under the old name count as damaged.
        /// </summary>
        public string? GameVersion;
        public string? DataVersion;
        public string? PreviousServer;
        public bool Rated;
        public List<MetaFileInfo> FileInfos = [];
    }

    private sealed class GraphWriter(Stream stream) : BinaryWriter(stream)
    {
        private const string Library = "Quellfire";
        private const string ListType = $"System.Collections.Generic.List`1[[{nameof(MetaFileInfo)}, {Library}]]";
        private const int RootId = 1;
        private const int LibraryId = 2;
        private const int ListId = 3;
        private const int ArrayId = 4;
        private const int FirstFileId = 5;

        private int nextStringId;

        public void WriteGraph(UserInfo info)
        {
            const int NoHeader = -1, Major = 1, Minor = 0;
            var files = info.FileInfos;
            // String ids start after the file ids so that no two objects share one: 3 files take
            // 5, 6 and 7, and the first string gets 8. This must be set before any text is
            // written.
            nextStringId = FirstFileId + files.Count;

            Put(RecordType.Header, RootId, NoHeader, Major, Minor);
            // The class records that follow refer to the library by id, so it has to be introduced
            // first.
            Put(RecordType.Library, LibraryId, Library);
            WriteRoot(info);
            WriteList(files.Count);
            for (var i = 0; i < files.Count; i++)
            {
                WriteFile(files[i], FirstFileId + i);
            }

            Put(RecordType.End);
        }

        private void WriteRoot(UserInfo info)
        {
            BeginClass(RecordType.Class, RootId, nameof(UserInfo),
                nameof(info.GameVersion), nameof(info.DataVersion), nameof(info.PreviousServer),
                nameof(info.Rated), nameof(info.FileInfos));
            // One type per member, in the order of the names above. The next line adds details
            // only for those that need them, the Boolean and the list's class, and closes with the
            // library id. The values must then follow in the same order.
            Put(MemberType.String, MemberType.String, MemberType.String, MemberType.Primitive, MemberType.SystemClass);
            Put(Primitive.Boolean, ListType, LibraryId);
            WriteText(info.GameVersion);
            WriteText(info.DataVersion);
            WriteText(info.PreviousServer);
            Write(info.Rated);
            // The list itself comes later in the stream; a reference may point forward.
            Put(RecordType.Reference, ListId);
        }

        private void WriteList(int count)
        {
            const byte SingleDimension = 0;
            const int Rank = 1, Changes = 0;
            // A system class carries no library id of its own; the LibraryId two lines below
            // belongs to the array's element type.
            BeginClass(RecordType.SystemClass, ListId, ListType, Items, Size, "_version");
            Put(MemberType.Class, MemberType.Primitive, MemberType.Primitive);
            Put($"{nameof(MetaFileInfo)}[]", LibraryId, Primitive.Int32, Primitive.Int32);
            // These are the values of the three members: the array, the size and the change
            // counter, which Read ignores.
            Put(RecordType.Reference, ArrayId, count, Changes);

            // The length equals the list's size, so there are no spare slots; with no files, an
            // empty array is written and no file record follows.
            Put(RecordType.Array, ArrayId, SingleDimension, Rank, count, MemberType.Class, nameof(MetaFileInfo), LibraryId);
            for (var i = 0; i < count; i++)
            {
                Put(RecordType.Reference, FirstFileId + i);
            }
        }

        private void WriteFile(MetaFileInfo file, int id)
        {
            // The first file spells out the class layout, and later ones point back to it by id.
            // The second file is thus written as record 1 with id 6 and layout 5, followed by its
            // values, so file 5 has to come first.
            if (id == FirstFileId)
            {
                BeginClass(RecordType.Class, id, nameof(MetaFileInfo), nameof(file.Name), nameof(file.Version));
                Put(MemberType.String, MemberType.Primitive, Primitive.Int32, LibraryId);
            }
            else
            {
                Put(RecordType.ClassWithId, id, FirstFileId);
            }

            WriteText(file.Name);
            Write(file.Version);
        }

        private void BeginClass(RecordType kind, int id, string type, params string[] members) =>
            Put([kind, id, type, members.Length, .. members]);

        /// <summary>
        /// A null takes no id, and equal strings are each written in full under their own id.
        /// </summary>
        private void WriteText(string? text) => Put(text is null ? [RecordType.Null] : [RecordType.String, nextStringId++, text]);

        /// <summary>
        /// The runtime type of each value decides its width: an int takes four bytes, a string gets
        /// a length prefix, and enums and bytes take one byte. Turning SingleDimension into an int
        /// would therefore shift everything after it.
        /// </summary>
        private void Put(params ReadOnlySpan<object> values)
        {
            foreach (var value in values)
            {
                switch (value)
                {
                    case int number:
                        Write(number);
                        break;
                    case string text:
                        Write(text);
                        break;
                    default:
                        Write(Convert.ToByte(value));
                        break;
                }
            }
        }
    }
}
