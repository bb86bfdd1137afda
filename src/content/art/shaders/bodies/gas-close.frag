#define CLOSE
#include "gas.frag"
