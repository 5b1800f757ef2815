/*
 * Kinds of buffer, which ConstData.DirBufferMapping assigns to the tables' words.
 */
namespace Vantor.Kresta;

public enum BufferType { DAMAGE, ALTER_VAL, STATE, AREA, AREACICLE, AREAREC, SUCK, RETORT, RECOVER }
