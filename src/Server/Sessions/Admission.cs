namespace Quillhaven.Kelpmoor.Server.Sessions;

/// <summary>Who a request comes from, or the reply that turns it away.</summary>
public readonly record struct Admission(long UserId, IResult? Refusal)
{
    public bool Refused => Refusal is not null;

    public static Admission Refuse(ErrorCode code) => new(0, Answer.Error(code));
}
