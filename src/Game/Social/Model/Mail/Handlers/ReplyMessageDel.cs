namespace OrvexStack;

/// <summary>The answer to a request that no screen sends: mails leave the mailbox by being confirmed.</summary>
public partial class ReplyMessageDel
{
    public override void Invoke(uint code, string uid) =>
        DebugTracer.Error(DebugTracer.KEY_ERROR, "need implementation, code:{0}, uid:{1}", code, uid);
}
