#define CLOSE
#include "sun.frag"
