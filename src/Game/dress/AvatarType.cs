/// <summary>Which initial part set a new avatar starts from.</summary>
public enum AvatarType
{
    Boy = 0,
    Girl = 1,
}
