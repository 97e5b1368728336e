/*
 * Uploads a saved map to a fake server whose reply carries a chosen id, and checks whether that id
 * ends up in the player's own copy. The map is saved first, because its bytes on disk are the
 * measure for a refused id. The upload runs on a worker, so the toast is the sign that the outcome
 * can be read.
 */
using System.Text.Json;
using Tumblebones.Tests.Sharing;

namespace Tumblebones.Tests.Editor;

/// <summary>What an upload's reply may leave in the player's own map.</summary>
public sealed class UploadReplyTests : EditorTest
{
    private static string Toast => Stage.Find<PromptUI>()?.text is LocalizationText text ? text.textKey : "";

    [Theory]
    [InlineData("0a1b2c3d4e5f60718293a4b5c6d7e8f9", true)]
    [InlineData("", false)]
    [InlineData("../7", false)]
    [InlineData("7\n8", false)]
    [InlineData("very long", false)]
    [MemberData(nameof(MapClientTests.Ids), MemberType = typeof(MapClientTests))]
    public void The_map_keeps_only_an_id_that_looks_like_one(string id, bool isTaken)
    {
        // The row holds only a short name for 900,000 digits, so that length is what sets this id
        // apart.
        id = id == "very long" ? new string('7', 900_000) : id;
        using var server = new FakeServer();
        // An upload asks twice: the file's request is answered with a path, the other one with the
        // id as content.
        server.Answer = request => FakeServer.Ok(request.Target == MapServerPaths.UploadFile
            ? """{"code":0,"path":"maps/1.map"}"""
            : JsonSerializer.Serialize(new { code = 0, content = id }));
        GameSettings.Current = GameSettings.Current with { Server = server.Settings };
        Assert.True(Editor.SaveMap());
        var path = MapFileUtillity.GetMapPath(Editor.editorMapData.mapFileName!, MapDataType.Own);
        var before = File.ReadAllBytes(path);

        Editor.UploadMap();
        Driver.WaitForWorker(() => Toast != "");

        Assert.Equal(isTaken ? "上传成功" : "上传失败,检查网络或稍后再试", Toast);
        if (isTaken)
        {
            var stored = MapFileUtillity.FindEditorMapData(Editor.editorMapData.mapFileName!, MapDataType.Own)!;
            Assert.Equal((true, id), (stored.isUploaded, stored.mapId));
        }
        else
        {
            Assert.Equal(before, File.ReadAllBytes(path));
        }
    }
}
