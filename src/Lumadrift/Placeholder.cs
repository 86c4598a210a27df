namespace Lumadrift;
